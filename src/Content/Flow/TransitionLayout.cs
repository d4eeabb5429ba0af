/*
 * Builds the full-screen cover shown between levels and returns its ScreenSwitch. Everything
 * visible hangs under one root whose CanvasGroup is handed to the component, so a single alpha
 * value fades the backdrop, stars, badge and text together.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game;

namespace RunwayRush.Content.Flow;

/// <summary>The cover between levels: the loading backdrop with the hanger and a "NEXT LOOK" line, faded by a group.</summary>
public static class TransitionLayout
{
    /// <summary>
    /// Painted on the first Build and then reused, so later calls share one gradient sprite.
    /// </summary>
    private static readonly Lazy<Sprite> _backdrop = new(() => UiKit.Gradient(Palette.UiLilac, Palette.UiBlush, "switch-backdrop"));

    public static ScreenSwitch Build(Canvas canvas)
    {
        var root = Ui.Node(canvas, "ScreenSwitch", Anchor.Stretch);
        var sw = root.GameObject.AddComponent<ScreenSwitch>();
        var group = root.GameObject.AddComponent<CanvasGroup>();
        // The root stays active but starts fully transparent, and with raycasts off it lets
        // touches reach the screens beneath it.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var bg = Ui.Panel(root, "Cover", Anchor.Stretch, Vector2.Zero, Color.White);
        bg.Sprite = _backdrop.Value;
        // Each entry is an offset from the centre and a side length: (-360, 640, 80) puts an 80 by
        // 80 star 360 left and 640 up.
        var sparkles = new (float x, float y, float s)[] { (-360, 640, 80), (380, 520, 96), (-280, -420, 64), (330, -300, 58), (-60, 820, 46), (420, 860, 40), (-430, 120, 54) };
        foreach (var (x, y, size) in sparkles)
            UiKit.Icon(bg, "Sparkle", IconPainter.Get("star"), Anchor.Center, new Vector2(size, size), new Vector2(x, y)).Alpha = 0.6f;
        // The 180 radius is half of the 360 side, so the panel becomes a circle.
        var badge = Ui.Panel(bg, "Badge", Anchor.Center, new Vector2(360, 360), Palette.PureWhite.WithAlpha(0.75f), 180f, new Vector2(0, 190));
        badge.Shadow = UiKit.CardShadow;
        UiKit.Icon(badge, "Hanger", IconPainter.Get("hanger"), Anchor.Center, new Vector2(240, 240), new Vector2(0, 6));
        UiKit.Label(bg, "Line", "NEXT LOOK...", 120, Palette.PureWhite, Anchor.Center, new Vector2(1000, 170), new Vector2(0, -90), Palette.HotPink);
        UiKit.Label(bg, "Sub", "A new theme is waiting", 54, Palette.UiPlum, Anchor.Center, new Vector2(1000, 80), new Vector2(0, -200));
        sw.group = group;
        return sw;
    }
}
