/*
 * Builds the full-canvas cover shown between levels and returns its switch component, which
 * receives the canvas group that controls the whole cover's opacity.
 */
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game;

namespace RunwayRush.Content;

/// <summary>The cover between levels: the loading backdrop with the hanger and a "NEXT LOOK" line, faded by a group.</summary>
public static class TransitionLayout
{
    /// <summary>
    /// Kept across builds, so the gradient is made only on the first one.
    /// </summary>
    private static Sprite? _backdrop;

    public static ScreenSwitch Build(Canvas canvas)
    {
        var root = Ui.Node(canvas, "ScreenSwitch", Anchor.Stretch);
        var sw = root.GameObject.AddComponent<ScreenSwitch>();
        var group = root.GameObject.AddComponent<CanvasGroup>();
        // Starts invisible and lets touches through, so the cover does not block the screens
        // beneath it before a transition.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var bg = Ui.Panel(root, "Cover", Anchor.Stretch, Vector2.Zero, Color.White);
        bg.Sprite = _backdrop ??= UiKit.Gradient(Palette.Lilac, Palette.Blush, "switch-backdrop");
        UiKit.Icon(bg, "Hanger", IconPainter.Get("hanger"), Anchor.Center, new Vector2(260, 260), new Vector2(0, 140));
        UiKit.Label(bg, "Line", "NEXT LOOK...", 110, Palette.White, Anchor.Center, new Vector2(1000, 160), new Vector2(0, -90), Palette.HotPink);
        sw.group = group;
        return sw;
    }
}
