namespace RunwayRush.Engine;

/// <summary>Receives the press on its object or one of its children (the nearest handler up the tree).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
