namespace RunwayRush.Engine;

/// <summary>Receives the moment a press has moved beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
