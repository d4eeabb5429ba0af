namespace RunwayRush.Engine;

/// <summary>
/// Anchor presets for building UI from code. A point preset puts both anchors and the pivot on that
/// point of the parent; a stretch preset spreads the anchors along an edge (or the whole parent)
/// with the pivot in the middle of the stretched span.
/// </summary>
public enum Anchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
    /// <summary>Full width along the top edge.</summary>
    StretchTop,
    /// <summary>Full width through the middle.</summary>
    StretchMiddle,
    /// <summary>Full width along the bottom edge.</summary>
    StretchBottom,
    /// <summary>Full height along the left edge.</summary>
    StretchLeft,
    /// <summary>Full height through the centre.</summary>
    StretchCenter,
    /// <summary>Full height along the right edge.</summary>
    StretchRight,
    /// <summary>The whole parent.</summary>
    Stretch,
}
