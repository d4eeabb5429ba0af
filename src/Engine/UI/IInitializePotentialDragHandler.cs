namespace RunwayRush.Engine;

/// <summary>Told at the press that a drag may follow (a scroll view stops its inertia; a joystick may turn the threshold off).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
