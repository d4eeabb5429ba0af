using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Show;

/// <summary>
/// The show screens' pictures, painted once in code and shared: the rating stars (lit and
/// unlit), the five catwalk pose icons, the results arrow, rank medals and the curtain cloth.
/// Icons are 128-pixel squares on a clear background; y grows downward in the texture.
/// </summary>
public static partial class ShowArt
{
    public const int Size = 128;

    private static readonly Dictionary<string, Sprite> Cache = new();

    public static Sprite StarOn => Get("star-on", t => IconPainter.Star(t, 64, 68, 58, Palette.UiGold, Palette.UiGoldDeep));

    public static Sprite StarOff => Get("star-off", t =>
    {
        IconPainter.Star(t, 64, 68, 58, Palette.UiPlumSoft.WithAlpha(0.35f), Palette.UiPlumSoft.WithAlpha(0.35f));
        IconPainter.Star(t, 64, 68, 44, Palette.PureWhite.WithAlpha(0.9f), Palette.PureWhite.WithAlpha(0.9f));
    });

    /// <summary>The results arrow: a fat pointer aimed down at the multiplier bar.</summary>
    public static Sprite Arrow => ArrowLeaning(0);

    public const int ArrowLeanSteps = 3;

    /// <summary>
    /// The arrow leaning into its swing: <paramref name="step"/> from -3 to 3, 6 degrees a step,
    /// turned about the tip (positive leans the top to the right). UI images draw unturned, so
    /// the lean is painted.
    /// </summary>
    public static Sprite ArrowLeaning(int step)
    {
        step = Math.Clamp(step, -ArrowLeanSteps, ArrowLeanSteps);
        return Get("arrow" + step, t => PaintArrow(t, step * 6f * MathF.PI / 180f));
    }

    private static void PaintArrow(Texture t, float angle)
    {
        var tip = new Vector2(64, 122);
        List<Vector2> Turn(params (float x, float y)[] pts)
        {
            float c = MathF.Cos(angle), s = MathF.Sin(angle);
            var list = new List<Vector2>(pts.Length);
            foreach (var (x, y) in pts)
            {
                float dx = x - tip.X, dy = y - tip.Y;
                list.Add(new Vector2(tip.X + dx * c - dy * s, tip.Y + dx * s + dy * c));
            }
            return list;
        }
        t.FillPolygon(Turn((20, 40), (108, 40), (64, 122)), Palette.UiPlum);
        t.FillPolygon(Turn((32, 48), (96, 48), (64, 106)), Palette.HotPink);
        t.FillPolygon(Turn((42, 6), (86, 6), (86, 44), (42, 44)), Palette.UiPlum);
        t.FillPolygon(Turn((48, 11), (80, 11), (80, 44), (48, 44)), Palette.HotPink);
        var shine = Turn((56, 58))[0];
        t.FillCircle(shine.X, shine.Y, 7, Palette.PureWhite.WithAlpha(0.6f));
    }

    /// <summary>A round medal for places 1 to 3 (gold, silver, bronze), with its number.</summary>
    public static Sprite Medal(int place) => Get("medal-" + place, t =>
    {
        var (face, rim) = place switch
        {
            1 => (Palette.UiGold, Palette.UiGoldDeep),
            2 => (Palette.Hex(0xE3E6F0), Palette.Hex(0xA8AEC4)),
            _ => (Palette.Hex(0xF2B98A), Palette.Hex(0xC98150)),
        };
        t.FillPolygon(new List<Vector2> { new(34, 4), new(58, 4), new(70, 50), new(50, 56) }, Palette.HotPink);
        t.FillPolygon(new List<Vector2> { new(70, 4), new(94, 4), new(78, 56), new(58, 50) }, Palette.UiLilacDeep);
        t.FillCircle(64, 84, 40, rim);
        t.FillCircle(64, 80, 38, face);
        IconPainter.Star(t, 64, 80, 22, Palette.PureWhite.WithAlpha(0.85f), Palette.PureWhite.WithAlpha(0.85f));
    });

    /// <summary>A small four-pointed sparkle.</summary>
    public static Sprite Sparkle => Get("sparkle", t =>
    {
        var pts = new List<Vector2>();
        for (int i = 0; i < 8; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 4;
            float r = i % 2 == 0 ? 60 : 14;
            pts.Add(new Vector2(64 + MathF.Cos(a) * r, 64 + MathF.Sin(a) * r));
        }
        t.FillPolygon(pts, Palette.PureWhite);
        t.FillCircle(64, 64, 12, Palette.UiGold.WithAlpha(0.8f));
    });

    internal static Sprite Get(string name, Action<Texture> paint)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var s)) return s;
            var t = new Texture(Size, Size, "show-" + name);
            t.Fill(Color.Clear);
            paint(t);
            s = Sprite.Create(t, name: "show-" + name);
            Cache[name] = s;
            return s;
        }
    }
}
