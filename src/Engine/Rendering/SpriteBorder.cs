namespace RunwayRush.Engine;

/// <summary>Widths in pixels of a sprite's fixed edges for nine-slice drawing: corners keep their size, edges and centre stretch.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static readonly SpriteBorder None = default;

    /// <summary>The same width on all four sides.</summary>
    public static SpriteBorder All(float width) => new(width, width, width, width);

    public bool IsNone => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}
