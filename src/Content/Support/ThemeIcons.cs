using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Support;

/// <summary>
/// The pictures of the eight themes and of the undrawn theme (a question mark on pastel
/// stripes), painted once in code: each a round badge of 256 pixels with the theme's motif.
/// </summary>
public static partial class ThemeIcons
{
    public const int Size = 256;
    private const float C = Size / 2f;

    private static readonly Dictionary<ThemePool, Sprite> Cache = new();
    private static readonly Lazy<Sprite> _random = new(() => Make("random", PaintRandom));

    /// <summary>The picture shown before a theme is drawn.</summary>
    public static Sprite RandomTheme => _random.Value;

    public static Sprite For(ThemePool theme)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(theme, out var s)) return s;
            s = Make(theme.ToString(), t => Paint(theme, t));
            Cache[theme] = s;
            return s;
        }
    }

    /// <summary>One record per theme, in the enumeration's order, each with its picture.</summary>
    public static List<ThemeData> AllThemes() =>
        Enum.GetValues<ThemePool>().Select(th => new ThemeData { theme = th, sprite = For(th) }).ToList();

    private static Sprite Make(string name, Action<Texture> paint)
    {
        var t = new Texture(Size, Size, "theme-" + name);
        t.Fill(Color.Clear);
        paint(t);
        return Sprite.Create(t, name: "theme-" + name);
    }

    private static void Paint(ThemePool theme, Texture t)
    {
        switch (theme)
        {
            case ThemePool.Modern: Modern(t); break;
            case ThemePool.School: School(t); break;
            case ThemePool.Universe: Universe(t); break;
            case ThemePool.Ancient: Ancient(t); break;
            case ThemePool.Summer: Summer(t); break;
            case ThemePool.Sport: Sport(t); break;
            case ThemePool.Holiday: Holiday(t); break;
            case ThemePool.Beach: Beach(t); break;
        }
        Rim(t);
    }

    private static void Badge(Texture t, Color top, Color bottom)
    {
        var grad = new Texture(Size, Size).VerticalGradient(top, bottom);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(C, C));
                float cover = Math.Clamp(C - 6f - d + 0.5f, 0f, 1f);
                if (cover > 0f) t.BlendPixel(x, y, grad.GetPixel(x, y), cover);
            }
    }

    private static void Rim(Texture t) => t.DrawCircle(C, C, C - 8f, 8f, Palette.PureWhite.WithAlpha(0.9f));

    /// <summary>Clears everything outside the badge circle (for motifs that reach past it).</summary>
    private static void ClipToBadge(Texture t)
    {
        var px = t.Pixels;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(C, C));
                float keep = Math.Clamp(C - 6f - d + 0.5f, 0f, 1f);
                int i = (y * Size + x) * 4 + 3;
                px[i] = (byte)(px[i] * keep);
            }
        t.MarkChanged();
    }

    private static void PaintRandom(Texture t)
    {
        t.Stripes(45f, 26f, Palette.UiBlush, Palette.UiLilac, Palette.Mint, Palette.UiCream, Palette.UiSky);
        ClipToBadge(t);
        t.FillCircle(C, C, 78, Palette.PureWhite.WithAlpha(0.85f));
        // A question mark: a hook of dots, a stem and a dot.
        for (float d = -200f; d <= 40f; d += 3f)
        {
            float a = d * MathF.PI / 180f;
            t.FillCircle(C + MathF.Cos(a) * 34f, 104 + MathF.Sin(a) * 34f, 13f, Palette.HotPink);
        }
        t.DrawLine(C + 26, 126, C, 146, 26, Palette.HotPink);
        t.DrawLine(C, 140, C, 158, 26, Palette.HotPink);
        t.FillCircle(C, 190, 15, Palette.HotPink);
        Rim(t);
    }
}
