namespace RunwayRush.Engine;

/// <summary>Receives every pointer move of a drag it owns.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
