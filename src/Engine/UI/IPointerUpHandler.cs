namespace RunwayRush.Engine;

/// <summary>Receives the release of a press it received (or the end of that press when a drag took over).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
