using System.Numerics;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;
using RunwayRush.Content.Support;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Texture layouts of material-worn garments (see the clothing uv layout of the rig): a top is
/// 128 x 128 with the body in rows 0..89 (front centre at x = 64, collar at the top) and the
/// sleeves in rows 90..127 (shoulder at the top); a leg is 64 x 128, hip at the top.
/// </summary>
public static class ClothPrints
{
    public const int TopSize = 128;
    public const int TorsoRows = 89;
    public const int SleeveTop = 90;

    public static Painter Top(string name, Color fill, out Texture texture)
    {
        texture = Painter.NewTexture(TopSize, TopSize, name, fill);
        return new Painter(texture) { WrapX = true };
    }

    public static Painter Leg(string name, Color fill, out Texture texture)
    {
        texture = Painter.NewTexture(64, 128, name, fill);
        return new Painter(texture) { WrapX = true };
    }

    /// <summary>Sleeve length as a fraction of the arm (0 sleeveless, 0.3 short, 1 to the wrist).</summary>
    public static void SleeveLength(Painter p, float fraction)
    {
        int rows = TopSize - SleeveTop;
        int keep = (int)(rows * Math.Clamp(fraction, 0f, 1f));
        if (keep < rows) p.Erase(0, SleeveTop + keep, TopSize, rows - keep);
    }

    /// <summary>Cuts the body top off at a row (crop tops), leaving the midriff bare.</summary>
    public static void Crop(Painter p, int row) => p.Erase(0, row, TopSize, SleeveTop - row);

    /// <summary>Opens a rounded neckline down to a depth in front (and a little at the back).</summary>
    public static void Neckline(Painter p, float depth, float width = 22f)
    {
        for (int y = 0; y < depth; y++)
        {
            float t = y / depth;
            float w = width * MathF.Sqrt(MathF.Max(0, 1f - t * t));
            p.Erase(64 - w, y, w * 2, 1);
            if (y < depth * 0.3f) p.Erase(0, y, w * 0.6f, 1);
            if (y < depth * 0.3f) p.Erase(TopSize - w * 0.6f, y, w * 0.6f, 1);
        }
    }

    /// <summary>Tank straps: everything at the top but two straps over each shoulder is cut away.</summary>
    public static void Straps(Painter p, int depth, float strapWidth = 9f)
    {
        float[] keep = [32f, 96f];
        for (int y = 0; y < depth; y++)
            for (int x = 0; x < TopSize; x++)
            {
                bool strap = keep.Any(c => MathF.Abs(x - c) < strapWidth * 0.5f);
                if (!strap) p.Erase(x, y, 1, 1);
            }
    }

    /// <summary>Big block digits (sports numbers) centred at a point.</summary>
    public static void Number(Painter p, int n, float cx, float cy, float h, Color c)
    {
        string s = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float w = h * 0.55f, gap = h * 0.18f;
        float x0 = cx - (s.Length * w + (s.Length - 1) * gap) / 2f;
        foreach (char ch in s)
        {
            Digit(p, ch - '0', x0, cy - h / 2, w, h, c);
            x0 += w + gap;
        }
    }

    private static void Digit(Painter p, int d, float x, float y, float w, float h, Color c)
    {
        // seven segments: a top, b top-right, c bottom-right, d bottom, e bottom-left, f top-left, g middle
        bool[][] seg =
        [
            [true, true, true, true, true, true, false], [false, true, true, false, false, false, false],
            [true, true, false, true, true, false, true], [true, true, true, true, false, false, true],
            [false, true, true, false, false, true, true], [true, false, true, true, false, true, true],
            [true, false, true, true, true, true, true], [true, true, true, false, false, false, false],
            [true, true, true, true, true, true, true], [true, true, true, true, false, true, true],
        ];
        var s = seg[Math.Clamp(d, 0, 9)];
        float t = w * 0.28f;
        if (s[0]) p.RoundRect(x, y, w, t, t / 2, c);
        if (s[1]) p.RoundRect(x + w - t, y, t, h / 2, t / 2, c);
        if (s[2]) p.RoundRect(x + w - t, y + h / 2, t, h / 2, t / 2, c);
        if (s[3]) p.RoundRect(x, y + h - t, w, t, t / 2, c);
        if (s[4]) p.RoundRect(x, y + h / 2, t, h / 2, t / 2, c);
        if (s[5]) p.RoundRect(x, y, t, h / 2, t / 2, c);
        if (s[6]) p.RoundRect(x, y + h / 2 - t / 2, w, t, t / 2, c);
    }

    /// <summary>A zigzag band across a region (knit sweaters, hems).</summary>
    public static void Zigzag(Painter p, float y, float height, int teeth, Color c)
    {
        var pts = new List<Vector2> { new(-2, y + height) };
        for (int i = 0; i <= teeth * 2; i++) pts.Add(new Vector2(i * TopSize / (teeth * 2f), y + (i % 2 == 0 ? height : 0)));
        pts.Add(new Vector2(TopSize + 2, y + height));
        p.Polygon(pts, c);
    }

    public static Color Pick(ref Seeded rng) => P.AnyPastel(ref rng);
}
