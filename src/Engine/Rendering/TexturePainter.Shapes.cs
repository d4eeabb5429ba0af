/*
 * Draws circles, ellipses, strokes, rounded rectangles and polygons by describing each as a signed
 * distance, negative inside. A public method works out a pixel box and a distance function, then
 * hands both to Shade, which samples pixel centres, blends and marks the texture changed. The box
 * must enclose the shape, since Shade looks only about a pixel beyond it. Methods return the
 * texture they were given, so calls chain and later shapes cover earlier ones.
 */
using System.Numerics;

namespace RunwayRush.Engine;

public static partial class TexturePainter
{
    /// <summary>
    /// With radius 10, a pixel centre 9.8 away has distance -0.2, so Shade gives it coverage 0.7.
    /// </summary>
    public static Texture FillCircle(this Texture t, float cx, float cy, float radius, Color color) =>
        Shade(t, cx - radius, cy - radius, cx + radius, cy + radius, color,
            p => Vector2.Distance(p, new Vector2(cx, cy)) - radius);

    /// <summary>A circle outline of the given thickness centred on the radius.</summary>
    public static Texture DrawCircle(this Texture t, float cx, float cy, float radius, float thickness, Color color)
    {
        float h = thickness * 0.5f;
        return Shade(t, cx - radius - h, cy - radius - h, cx + radius + h, cy + radius + h, color,
            p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - radius) - h);
    }

    public static Texture FillEllipse(this Texture t, float cx, float cy, float rx, float ry, Color color)
    {
        // The distance below divides by both squared radii, so neither may be zero.
        if (rx <= 0f || ry <= 0f) return t;
        return Shade(t, cx - rx, cy - ry, cx + rx, cy + ry, color, p =>
        {
            // First-order distance: the implicit function over the length of its gradient.
            float x = p.X - cx, y = p.Y - cy;
            float f = x * x / (rx * rx) + y * y / (ry * ry) - 1f;
            var grad = new Vector2(2f * x / (rx * rx), 2f * y / (ry * ry));
            float g = grad.Length();
            // The gradient vanishes at the centre, where dividing by it would fail; the edge there
            // is the shorter radius away.
            return g < 1e-6f ? -MathF.Min(rx, ry) : f / g;
        });
    }

    /// <summary>A straight stroke with round ends.</summary>
    public static Texture DrawLine(this Texture t, float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        var a = new Vector2(x0, y0);
        var b = new Vector2(x1, y1);
        float h = MathF.Max(thickness, 0f) * 0.5f;
        return Shade(t, MathF.Min(x0, x1) - h, MathF.Min(y0, y1) - h, MathF.Max(x0, x1) + h, MathF.Max(y0, y1) + h, color,
            p => SegmentDistance(p, a, b) - h);
    }

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/> (limited to half the shorter side).</summary>
    public static Texture FillRoundedRect(this Texture t, float x, float y, float width, float height, float radius, Color color)
    {
        if (width <= 0f || height <= 0f) return t;
        float r = Math.Clamp(radius, 0f, MathF.Min(width, height) * 0.5f);
        var centre = new Vector2(x + width * 0.5f, y + height * 0.5f);
        var inner = new Vector2(width * 0.5f - r, height * 0.5f - r);
        return Shade(t, x, y, x + width, y + height, color, p =>
        {
            // Folds the point into one quadrant. For a 20 x 10 rectangle with r = 3, inner is (7,
            // 2); offset (9, 4) gives q = (2, 2) and distance 2.83 - 3 = -0.17.
            var q = Vector2.Abs(p - centre) - inner;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        });
    }

    /// <summary>A filled polygon (concave and self-crossing allowed, even-odd rule) with anti-aliased edges.</summary>
    public static Texture FillPolygon(this Texture t, IReadOnlyList<Vector2> points, Color color)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 3) return t;
        var pts = points.ToArray();
        var min = pts[0];
        var max = pts[0];
        foreach (var p in pts)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Shade(t, min.X, min.Y, max.X, max.Y, color, p =>
        {
            float d = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            {
                d = MathF.Min(d, SegmentDistance(p, pts[j], pts[i]));
                // Counts edges crossed by a ray towards +X. The strict comparison skips horizontal
                // edges, so the division is never by zero, and counts a shared vertex
                // consistently.
                if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) &&
                    p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                    inside = !inside;
            }
            return inside ? -d : d;
        });
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Clamping k to the segment is what rounds stroke ends; a segment of almost no length is
        // measured from a, avoiding a zero division.
        float k = len2 < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * k);
    }
}
