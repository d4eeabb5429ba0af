using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

// The highlights, the dark panel's opening, the chat bubble and the placing helpers.
public sealed partial class TutorialGuide
{
    private void PlaceHighlight(GameObject highlight, RectTransform target, Rect screen, ref Rect? hole)
    {
        if (!highlight.ActiveSelf) return;
        bool seen = Reachable(target);
        Reveal(highlight, seen);
        if (!seen) return;
        var r = target.CanvasRect;
        Put(highlight.Transform.Rt(), screen, r.Center, r.Size + new Vector2(HighlightMargin * 2f));
        hole ??= r.Expand(HoleMargin);
    }

    // The dark panel in four pieces around the opening; without one, the top piece covers everything.
    private void PlaceShade(Rect screen, Rect? hole)
    {
        if (hole is not { } h)
        {
            Box(shadeTop, screen, screen);
            Box(shadeBottom, screen, default);
            Box(shadeLeft, screen, default);
            Box(shadeRight, screen, default);
            return;
        }
        h = Rect.Intersect(h, screen);
        Box(shadeTop, screen, Rect.FromMinMax(new Vector2(screen.XMin, h.YMax), screen.Max));
        Box(shadeBottom, screen, Rect.FromMinMax(screen.Min, new Vector2(screen.XMax, h.YMin)));
        Box(shadeLeft, screen, Rect.FromMinMax(new Vector2(screen.XMin, h.YMin), new Vector2(h.XMin, h.YMax)));
        Box(shadeRight, screen, Rect.FromMinMax(new Vector2(h.XMax, h.YMin), new Vector2(screen.XMax, h.YMax)));
    }

    // Above what is pointed at when that is low on the screen, below it when high; centred, kept on screen.
    private void PlaceChat(Rect screen, Rect? keep, Rect? target)
    {
        var bubble = tutorial.chatZone.Transform.Rt();
        var size = bubble.Rect.Size;
        float minY = screen.YMin + BannerStrip + EdgeMargin + size.Y * 0.5f;
        float maxY = screen.YMax - HeaderStrip - size.Y * 0.5f;
        float y = screen.YMin + screen.Height * 0.62f;
        if (keep is { } k)
            y = k.Center.Y > screen.Center.Y ? k.YMin - ChatGap - size.Y * 0.5f : k.YMax + ChatGap + size.Y * 0.5f;
        // Nor over the player: past them, the same way.
        if (PlayerRect(screen) is { } who && Rect.FromCenter(new Vector2(screen.Center.X, y), size).Overlaps(who))
            y = keep is { } k2 && k2.Center.Y > screen.Center.Y ? who.YMin - ChatGap - size.Y * 0.5f : who.YMax + ChatGap + size.Y * 0.5f;
        y = Math.Clamp(y, minY, maxY);
        // Beside a side column of buttons the bubble stays out of the column.
        float x = screen.Center.X;
        if (target is { } t && t.Center.X > screen.Center.X + screen.Width * SideColumn) x = t.XMin - ChatGap - size.X * 0.5f;
        else if (target is { } u && u.Center.X < screen.Center.X - screen.Width * SideColumn) x = u.XMax + ChatGap + size.X * 0.5f;
        x = Math.Clamp(x, screen.XMin + EdgeMargin + size.X * 0.5f, screen.XMax - EdgeMargin - size.X * 0.5f);
        Put(bubble, screen, new Vector2(x, y), null);
        Reveal(tutorial.chatZone, true);
    }

    /// <summary>
    /// Where the player stands on the screen, in canvas units: from the feet to the title over the
    /// head, as the main camera sees them; none without a camera or with the player behind it.
    /// </summary>
    public static Rect? PlayerRect(Rect screen)
    {
        var cam = Camera.Main;
        if (cam is null) return null;
        var player = PlayerController.ins;
        if (!cam.TryWorldToScreenPoint(player.Transform.Position, screen.Width, screen.Height, out var feet) ||
            !cam.TryWorldToScreenPoint(player.textHolder.Position, screen.Width, screen.Height, out var head))
            return null;
        // Window rows grow downward; the canvas grows upward.
        var a = new Vector2(screen.XMin + feet.X, screen.YMax - feet.Y);
        var b = new Vector2(screen.XMin + head.X, screen.YMax - head.Y);
        float half = MathF.Abs(b.Y - a.Y) * 0.35f;
        return Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X) - half, MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X) + half, MathF.Max(a.Y, b.Y)));
    }

    // Centres an element (anchored at the screen's bottom-left) on a canvas point, optionally resizing it.
    private static void Put(RectTransform rt, Rect screen, Vector2 centre, Vector2? size)
    {
        var pos = centre - screen.Min;
        if (rt.AnchoredPosition != pos) rt.AnchoredPosition = pos;
        if (size is { } s && rt.SizeDelta != s) rt.SizeDelta = s;
    }

    private static void Box(RectTransform rt, Rect screen, Rect area)
    {
        var pos = area.Min - screen.Min;
        if (rt.AnchoredPosition != pos) rt.AnchoredPosition = pos;
        if (rt.SizeDelta != area.Size) rt.SizeDelta = area.Size;
    }
}
