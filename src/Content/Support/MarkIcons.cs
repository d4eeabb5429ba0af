using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Support;

/// <summary>
/// The fit marks' shapes and the few icons of the look-book and its switch, painted once in code
/// on 128-pixel squares like <see cref="IconPainter"/>'s. The star (a perfect fit) and the tick (a
/// good fit) carry a white rim and a dark edge, so they read by shape on any colour of circle,
/// badge or pill, whichever palette is on.
/// </summary>
public static class MarkIcons
{
    public const int Size = 128;

    private static readonly Lazy<Sprite> _star = new(() => Paint("mark-star", PerfectStar));
    private static readonly Lazy<Sprite> _tick = new(() => Paint("mark-tick", GoodTick));
    private static readonly Lazy<Sprite> _book = new(() => Paint("icon-lookbook", PaintBook));
    private static readonly Lazy<Sprite> _eye = new(() => Paint("icon-eye", PaintEye));

    /// <summary>The perfect-fit star.</summary>
    public static Sprite Star => _star.Value;

    /// <summary>The good-fit tick.</summary>
    public static Sprite Tick => _tick.Value;

    /// <summary>The look-book: a photo card with a star.</summary>
    public static Sprite Book => _book.Value;

    /// <summary>An eye, for the colour-blind switch.</summary>
    public static Sprite Eye => _eye.Value;

    private static Sprite Paint(string name, Action<Texture> paint)
    {
        var t = new Texture(Size, Size, name);
        t.Fill(Color.Clear);
        paint(t);
        return Sprite.Create(t, name: name);
    }

    private static void PerfectStar(Texture t)
    {
        t.FillPolygon(IconPainter.StarPoints(64, 68, 62, 28), Palette.UiPlum);
        t.FillPolygon(IconPainter.StarPoints(64, 67, 54, 24), Palette.PureWhite);
        IconPainter.Star(t, 64, 67, 44, Palette.UiGold, Palette.UiGoldDeep);
    }

    private static void GoodTick(Texture t)
    {
        var a = new Vector2(22, 66);
        var b = new Vector2(52, 96);
        var c = new Vector2(108, 32);
        Stroke(t, a, b, c, 34, Palette.UiPlum);
        Stroke(t, a, b, c, 24, Palette.PureWhite);
    }

    private static void Stroke(Texture t, Vector2 a, Vector2 b, Vector2 c, float width, Color color)
    {
        t.DrawLine(a.X, a.Y, b.X, b.Y, width, color);
        t.DrawLine(b.X, b.Y, c.X, c.Y, width, color);
        t.FillCircle(a.X, a.Y, width / 2, color);
        t.FillCircle(b.X, b.Y, width / 2, color);
        t.FillCircle(c.X, c.Y, width / 2, color);
    }

    private static void PaintBook(Texture t)
    {
        t.FillRoundedRect(14, 22, 78, 94, 12, Palette.UiPlum);
        t.FillRoundedRect(20, 28, 66, 82, 9, Palette.PureWhite);
        t.FillRoundedRect(36, 12, 78, 94, 12, Palette.UiPlum);
        t.FillRoundedRect(42, 18, 66, 82, 9, Palette.PureWhite);
        t.FillRoundedRect(48, 24, 54, 54, 6, Palette.UiBlush);
        t.FillCircle(75, 44, 10, Palette.HotPink);
        t.FillRoundedRect(62, 54, 26, 24, 8, Palette.HotPink);
        IconPainter.Star(t, 96, 92, 16, Palette.UiGold, Palette.UiGoldDeep);
    }

    private static void PaintEye(Texture t)
    {
        t.FillEllipse(64, 64, 56, 34, Palette.UiPlum);
        t.FillEllipse(64, 64, 48, 27, Palette.PureWhite);
        t.FillCircle(64, 64, 22, Palette.UiSky);
        t.FillCircle(64, 64, 11, Palette.UiPlum);
        t.FillCircle(56, 56, 5, Palette.PureWhite);
    }
}
