using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Draws on a <see cref="Texture"/> in code (faces, fabric prints, icons, shadows). Coordinates are
/// pixels, x to the right and y down from the top-left corner, pixel centres at half steps. Shapes
/// are anti-aliased from their signed distance (one pixel of soft edge) and blended "over" what is
/// already there; <see cref="Fill"/> alone replaces. Every call marks the texture changed.
/// </summary>
public static partial class TexturePainter
{
    /// <summary>A new texture filled with one colour.</summary>
    public static Texture Create(int width, int height, Color fill, string name = "texture")
    {
        var t = new Texture(width, height, name);
        t.Fill(fill);
        return t;
    }

    /// <summary>Replaces every pixel (no blending).</summary>
    public static Texture Fill(this Texture t, Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        var px = t.Pixels;
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = a;
        }
        t.MarkChanged();
        return t;
    }

    /// <summary>Blends a colour over one pixel with the given coverage (0 to 1); outside pixels are ignored.</summary>
    public static void BlendPixel(this Texture t, int x, int y, Color color, float coverage = 1f)
    {
        if ((uint)x >= (uint)t.Width || (uint)y >= (uint)t.Height || !t.HasPixels) return;
        float sa = MathUtil.Clamp01(color.A * coverage);
        if (sa <= 0f) return;
        var px = t.Pixels;
        int i = (y * t.Width + x) * 4;
        float da = px[i + 3] / 255f;
        float oa = sa + da * (1f - sa);
        float k = da * (1f - sa);
        px[i] = Mix(color.R, px[i], sa, k, oa);
        px[i + 1] = Mix(color.G, px[i + 1], sa, k, oa);
        px[i + 2] = Mix(color.B, px[i + 2], sa, k, oa);
        px[i + 3] = ToByte(oa);
    }

    /// <summary>Blends an axis-aligned rectangle (hard edges on whole pixels).</summary>
    public static Texture FillRect(this Texture t, int x, int y, int width, int height, Color color)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(t.Width, x + width), y1 = Math.Min(t.Height, y + height);
        for (int py = y0; py < y1; py++)
            for (int px = x0; px < x1; px++)
                t.BlendPixel(px, py, color);
        t.MarkChanged();
        return t;
    }

    private static byte Mix(float src, byte dst, float sa, float k, float oa) =>
        ToByte((src * sa + dst / 255f * k) / oa);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // Blends a shape given by its signed distance (negative inside, in pixels) over a pixel box.
    private static Texture Shade(Texture t, float minX, float minY, float maxX, float maxY, Color color, Func<Vector2, float> distance)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(minX - 1f)), y0 = Math.Max(0, (int)MathF.Floor(minY - 1f));
        int x1 = Math.Min(t.Width - 1, (int)MathF.Ceiling(maxX + 1f)), y1 = Math.Min(t.Height - 1, (int)MathF.Ceiling(maxY + 1f));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float coverage = MathUtil.Clamp01(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)));
                if (coverage > 0f) t.BlendPixel(x, y, color, coverage);
            }
        }
        t.MarkChanged();
        return t;
    }

    // Fills every pixel with a colour chosen per pixel centre, blended over.
    private static Texture Paint(Texture t, Func<Vector2, Color> colorAt)
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
                t.BlendPixel(x, y, colorAt(new Vector2(x + 0.5f, y + 0.5f)));
        t.MarkChanged();
        return t;
    }
}
