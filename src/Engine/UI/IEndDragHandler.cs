namespace RunwayRush.Engine;

/// <summary>Receives the release that ends a drag it owns.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
