namespace RunwayRush.Engine;

/// <summary>Receives wheel turns over its object or its children; ScrollDelta holds the notches.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
