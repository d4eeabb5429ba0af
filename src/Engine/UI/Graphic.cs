namespace RunwayRush.Engine;

/// <summary>
/// A drawable UI element. <see cref="Color"/> is the authored colour; <see cref="Tint"/> is set by
/// selectables (a button's pressed or disabled tint) and multiplies it. Raycast targets receive
/// pointer events (which then bubble up to the nearest handler among the parents).
/// </summary>
public abstract class Graphic : Behaviour
{
    [NonCloned] private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    public Color Tint { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Colour with the tint applied (group alpha not included).</summary>
    public Color FinalColor => Color * Tint;

    public RectTransform RectTransform =>
        _rect is not null && _rect.IsAlive ? _rect : _rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Sets only the alpha of the colour.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }
}
