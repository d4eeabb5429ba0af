/*
 * Adds repeating patterns and small motifs to the painter, built on the drawing calls of its other
 * half. Stripes supplies its own distance function to Shape, Checks blends pixels directly, and
 * the rest place circles, hearts and stars. The pattern methods take a row range y0 to y1, where a
 * negative y1 means down to the bottom of the texture. They paint over what is already there, so
 * the order of calls decides what ends up on top.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

public sealed partial class Painter
{
    /// <summary>Bands of a colour across a region; angle 0 is horizontal bands, 90 vertical.</summary>
    public Painter Stripes(float period, float width, Color c, float angleDeg = 0, float y0 = 0, float y1 = -1)
    {
        if (y1 < 0) y1 = Height;
        float a = angleDeg * MathF.PI / 180f;
        float nx = -MathF.Sin(a), ny = MathF.Cos(a);
        return Shape(0, y0, Width - 1, y1 - 1, (x, y) =>
        {
            // A distance of 1 gives zero coverage, so the range ends in a hard cut, even in the
            // extra rows Shape visits around its box.
            if (y < y0 || y > y1) return 1f;
            float s = x * nx + y * ny;
            // The remainder keeps the sign of s, which is negative for vertical bands, so it is
            // shifted and wrapped again. With period 10, s = -3 becomes 7. A band sits in the
            // middle of its period: width 4 covers 3 to 7.
            float m = ((s % period) + period) % period;
            return MathF.Abs(m - period * 0.5f) - width * 0.5f;
        }, c);
    }

    /// <summary>A dot grid; alternate rows shifted by half a step.</summary>
    public Painter Dots(float step, float radius, Color c, float y0 = 0, float y1 = -1)
    {
        if (y1 < 0) y1 = Height;
        int row = 0;
        for (float y = y0 + step * 0.5f; y < y1; y += step, row++)
            for (float x = (row & 1) == 0 ? step * 0.5f : step; x < Width + step; x += step)
                Circle(x, y, radius, c);
        return this;
    }

    public Painter Checks(float size, Color c, float y0 = 0, float y1 = -1)
    {
        if (y1 < 0) y1 = Height;
        // Blend does not clip, so y0 and y1 must lie within the texture.
        for (int y = (int)y0; y < (int)y1; y++)
            for (int x = 0; x < Width; x++)
                if ((((int)(x / size) + (int)((y - y0) / size)) & 1) == 0) Blend(x, y, c, 1f);
        return this;
    }

    /// <summary>Plaid: two crossing families of soft bands.</summary>
    public Painter Plaid(float period, Color a, Color b, float y0 = 0, float y1 = -1)
    {
        // Bands of an opaque colour cover 55% once and about 80% where they cross. The thin lines
        // share the same centres and must come last to stay on top.
        Stripes(period, period * 0.35f, a.WithAlpha(a.A * 0.55f), 0, y0, y1);
        Stripes(period, period * 0.35f, a.WithAlpha(a.A * 0.55f), 90, y0, y1);
        Stripes(period, period * 0.08f, b, 0, y0, y1);
        return Stripes(period, period * 0.08f, b, 90, y0, y1);
    }

    public Painter Heart(float cx, float cy, float size, Color c) =>
        Polygon(Outlines.Heart(size, 28).Select(p => new Vector2(cx + p.X, cy - p.Y)).ToArray(), c);

    public Painter Star(float cx, float cy, float r, Color c, int points = 5) =>
        Polygon(Outlines.Star(points, r, r * 0.45f, -90f).Select(p => new Vector2(cx + p.X, cy + p.Y)).ToArray(), c);

    /// <summary>Motifs (0 heart, 1 star, 2 dot, 3 flower) scattered in a jittered grid.</summary>
    public Painter Scatter(int motif, float step, float size, Color c, ref Seeded rng, float y0 = 0, float y1 = -1)
    {
        if (y1 < 0) y1 = Height;
        int row = 0;
        for (float y = y0 + step * 0.5f; y < y1; y += step, row++)
            for (float x = (row & 1) == 0 ? step * 0.5f : step; x < Width + step * 0.5f; x += step)
            {
                // Takes two draws per motif, x before y, from the caller's generator; changing
                // their number or order moves all later motifs. With step 20 the shift stays
                // within 3 pixels.
                float jx = x + rng.Range(-0.15f, 0.15f) * step, jy = y + rng.Range(-0.15f, 0.15f) * step;
                Motif(motif, jx, jy, size, c);
            }
        return this;
    }

    public Painter Motif(int motif, float x, float y, float size, Color c)
    {
        switch (motif)
        {
            case 0: return Heart(x, y, size, c);
            case 1: return Star(x, y, size * 0.55f, c);
            case 2: return Circle(x, y, size * 0.35f, c);
            default:
                // Petal centres lie 0.28 of the size out with radius 0.22, so the flower reaches
                // half its size from the centre. The middle is drawn last, over the petals, and
                // ignores the given colour.
                for (int i = 0; i < 5; i++)
                {
                    float a = i * MathF.PI * 2f / 5f;
                    Circle(x + MathF.Cos(a) * size * 0.28f, y + MathF.Sin(a) * size * 0.28f, size * 0.22f, c);
                }
                return Circle(x, y, size * 0.16f, Palette.Lemon);
        }
    }
}
