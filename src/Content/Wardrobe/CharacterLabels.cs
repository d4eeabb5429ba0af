using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// The readability rules shared by the names and titles over characters: they shrink beyond
/// a close-up distance, fade out far across the shop, and a farther label yields to a nearer one
/// it would cover. The player's own title is kept visible and the others yield to it.
/// </summary>
public static class CharacterLabels
{
    public const int OverlapGroup = 1;
    public const float ScaleDistance = 8f;
    public const float MinScale = 0.7f;
    public const float FadeStart = 26f;
    public const float FadeEnd = 34f;

    public static void Apply(WorldLabel label, bool keepVisible)
    {
        label.OverlapGroup = OverlapGroup;
        label.KeepVisible = keepVisible;
        label.ScaleDistance = ScaleDistance;
        label.MinScale = MinScale;
        label.FadeStart = FadeStart;
        label.FadeEnd = FadeEnd;
    }
}
