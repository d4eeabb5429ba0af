using System.Numerics;

namespace RunwayRush.Engine;

public static partial class TexturePainter
{
    /// <summary>
    /// Parallel bands of <paramref name="width"/> pixels over the whole texture, cycling through the
    /// colours. The bands run at <paramref name="angleDeg"/> counter-clockwise from horizontal as the
    /// image is seen (0 horizontal, 90 vertical, 45 rising to the right); edges are anti-aliased.
    /// </summary>
    public static Texture Stripes(this Texture t, float angleDeg, float width, params Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length == 0 || width <= 0f) return t;
        float a = angleDeg * MathUtil.Deg2Rad;
        var across = new Vector2(MathF.Sin(a), MathF.Cos(a)); // perpendicular to (cos a, -sin a) in y-down pixels
        int n = colors.Length;
        return Paint(t, p =>
        {
            float s = Vector2.Dot(p, across);
            float bandF = MathF.Floor(s / width);
            int band = (int)(((long)bandF % n + n) % n);
            float q = s - bandF * width;
            var c = colors[band];
            if (q < 0.5f) return Blend(colors[(band + n - 1) % n], c, 0.5f + q);
            if (width - q < 0.5f) return Blend(colors[(band + 1) % n], c, 0.5f + (width - q));
            return c;
        });
    }

    /// <summary>Polka dots on a square grid of <paramref name="spacing"/> pixels; every other row shifted by half when staggered.</summary>
    public static Texture Dots(this Texture t, float spacing, float radius, Color color, bool staggered = true)
    {
        if (spacing <= 0f || radius <= 0f) return t;
        for (int row = 0; row * spacing <= t.Height + spacing; row++)
        {
            float shift = staggered && row % 2 == 1 ? spacing * 0.5f : 0f;
            for (int col = -1; col * spacing <= t.Width + spacing; col++)
                t.FillCircle(col * spacing + shift + spacing * 0.5f, row * spacing + spacing * 0.5f, radius, color);
        }
        return t;
    }

    /// <summary>A checkerboard of <paramref name="size"/>-pixel squares, the top-left one in <paramref name="a"/>.</summary>
    public static Texture Checks(this Texture t, int size, Color a, Color b)
    {
        if (size <= 0) return t;
        return Paint(t, p => (((int)(p.X / size) + (int)(p.Y / size)) & 1) == 0 ? a : b);
    }

    /// <summary>A gradient from the top row to the bottom row, blended over.</summary>
    public static Texture VerticalGradient(this Texture t, Color top, Color bottom) =>
        Paint(t, p => Blend(top, bottom, t.Height <= 1 ? 0f : (p.Y - 0.5f) / (t.Height - 1)));

    /// <summary>
    /// A gradient from <paramref name="inner"/> at the centre to <paramref name="outer"/> at the radius and
    /// beyond (blob shadows: dark translucent to clear), blended over.
    /// </summary>
    public static Texture RadialGradient(this Texture t, float cx, float cy, float radius, Color inner, Color outer) =>
        Paint(t, p => Blend(inner, outer, radius <= 0f ? 1f : Vector2.Distance(p, new Vector2(cx, cy)) / radius));

    /// <summary>A radial gradient centred on the texture and reaching its nearer edge.</summary>
    public static Texture RadialGradient(this Texture t, Color inner, Color outer) =>
        t.RadialGradient(t.Width * 0.5f, t.Height * 0.5f, MathF.Min(t.Width, t.Height) * 0.5f, inner, outer);

    // Interpolates with premultiplied alpha, so fading a colour to clear does not darken it on the way.
    private static Color Blend(Color a, Color b, float k)
    {
        k = MathUtil.Clamp01(k);
        float wa = a.A * (1f - k), wb = b.A * k;
        float alpha = wa + wb;
        if (alpha < 1e-6f) return Color.Clear;
        return new Color((a.R * wa + b.R * wb) / alpha, (a.G * wa + b.G * wb) / alpha, (a.B * wa + b.B * wb) / alpha, alpha);
    }
}
