using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>
/// Where the bot may put its finger: a point of an element's rectangle, in window pixels, at which
/// the UI's own raycast finds that element (or something inside it) on top. A button hidden under
/// a popup, a cover or an advertisement is not pressable, just as a person could not reach it.
/// Several points of the rectangle are tried, the centre first, so a partly covered button is
/// still found.
/// </summary>
public static class BotUi
{
    private static readonly Vector2[] Probes =
    [
        new(0.5f, 0.5f), new(0.35f, 0.5f), new(0.65f, 0.5f), new(0.5f, 0.35f), new(0.5f, 0.65f),
        new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.2f, 0.8f), new(0.8f, 0.8f),
    ];

    /// <summary>A window point that reaches <paramref name="target"/>; false when none does.</summary>
    public static bool TryPressPoint(Component? target, out Vector2 screen) => TryPressPoint(target, Probes, out screen);

    /// <summary>As above, trying the given points of the rectangle (fractions of its size from its bottom-left) in order.</summary>
    public static bool TryPressPoint(Component? target, Vector2[] probes, out Vector2 screen)
    {
        screen = default;
        if (target is null || !target || !target.GameObject.ActiveInHierarchy) return false;
        var rt = target.GetComponent<RectTransform>();
        var canvas = rt?.Canvas;
        if (rt is null || canvas is null) return false;
        var r = rt.CanvasRect;
        if (r.Width <= 0f || r.Height <= 0f) return false;
        var ui = UiSystem.Instance;
        foreach (var p in probes)
        {
            var s = canvas.CanvasToScreen(new Vector2(r.XMin + r.Width * p.X, r.YMin + r.Height * p.Y));
            if (s.X < 0f || s.Y < 0f || s.X >= Screen.Width || s.Y >= Screen.Height) continue;
            var hit = ui.Raycast(s);
            if (hit is null || !IsWithin(hit.Transform, target.Transform)) continue;
            screen = s;
            return true;
        }
        return false;
    }

    /// <summary>The button is shown, interactable and within reach of the finger.</summary>
    public static bool CanPress(Button? button, out Vector2 screen)
    {
        screen = default;
        return button is not null && button && button.IsInteractable() && TryPressPoint(button, out screen);
    }

    /// <summary>The first interactable button named <paramref name="name"/> under <paramref name="root"/>.</summary>
    public static Button? FindButton(Component? root, string name)
    {
        if (root is null || !root) return null;
        foreach (var b in root.GetComponentsInChildren<Button>(includeInactive: true))
            if (b.GameObject.Name == name) return b;
        return null;
    }

    private static bool IsWithin(Transform? t, Transform ancestor)
    {
        for (; t is not null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }
}
