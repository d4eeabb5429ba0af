namespace RunwayRush.Engine;

/// <summary>Receives a press and release over the same handler that did not become a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
