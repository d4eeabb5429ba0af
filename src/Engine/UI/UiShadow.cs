using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// A soft drop shadow drawn behind a panel: offset in canvas units (Y up, so a negative Y falls
/// below), colour, and the blur distance over which it fades out.
/// </summary>
public readonly record struct UiShadow(Vector2 Offset, Color Color, float Softness)
{
    public static readonly UiShadow None = default;

    /// <summary>The house shadow: a little below, soft, faint plum.</summary>
    public static readonly UiShadow Soft = new(new Vector2(0, -10), new Color(0.35f, 0.2f, 0.35f, 0.28f), 24f);

    public bool IsVisible => Color.A > 0f;
}
