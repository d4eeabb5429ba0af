/*
 * Draws into the pixel bytes of one texture, four per pixel with alpha last. The shape methods
 * each describe a figure as a distance function and a bounding box and pass both to Shape, which
 * turns distance into coverage and hands each touched pixel to Blend. Fill and Erase skip blending
 * and write bytes directly. Calls return the painter so they can be chained, later ones paint over
 * earlier ones, and Done comes last to mark the texture as changed.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Paints anti-aliased shapes onto a texture for faces, prints and hair: every shape is a signed
/// distance in pixels, so edges get a one-pixel soft ramp at any size. Colours blend "over" the
/// pixels below with straight alpha; <see cref="Erase"/> cuts transparent areas (sleeve and leg
/// lengths of garments are such cuts). Coordinates are pixels, (0, 0) at the top-left.
/// </summary>
public sealed partial class Painter
{
    /// <summary>
    /// Held by reference: several painters may draw on the same texture, and WrapX is the only
    /// state a painter adds of its own.
    /// </summary>
    private readonly Texture _tex;

    public Painter(Texture texture) => _tex = texture;

    public static Texture NewTexture(int width, int height, string name, Color fill)
    {
        var t = new Texture(width, height, name);
        new Painter(t).Fill(fill);
        return t;
    }

    public int Width => _tex.Width;
    public int Height => _tex.Height;

    /// <summary>When true, shapes wrap around the left and right edges (textures that go round a body).</summary>
    public bool WrapX { get; set; }

    /// <summary>
    /// Overwrites alpha as well instead of blending, so a transparent colour really clears the
    /// texture.
    /// </summary>
    public Painter Fill(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        var px = _tex.Pixels;
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; }
        return this;
    }

    /// <summary>Vertical gradient between two colours over rows y0..y1.</summary>
    public Painter Gradient(Color top, Color bottom, float y0 = 0, float y1 = -1)
    {
        if (y1 < 0) y1 = Height;
        // Visits all rows, not just y0 to y1: rows above the range get the top colour and rows
        // below it the bottom one.
        for (int y = 0; y < Height; y++)
        {
            // The lower limit of 1 avoids dividing by zero when y0 equals y1.
            float t = MathUtil.Clamp01((y - y0) / MathF.Max(1, y1 - y0));
            var c = Color.Lerp(top, bottom, t);
            for (int x = 0; x < Width; x++) Blend(x, y, c, 1f);
        }
        return this;
    }

    /// <summary>The core: blends colour over every pixel whose distance (pixels, negative inside) is below zero.</summary>
    public Painter Shape(float minX, float minY, float maxX, float maxY, Func<float, float, float> distance, Color c)
    {
        // The box grows by a pixel to leave room for the soft edge. Rows are always clipped, but
        // columns only without WrapX, since wrapping needs those beyond the sides.
        int x0 = (int)MathF.Floor(minX - 1), x1 = (int)MathF.Ceiling(maxX + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(minY - 1)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY + 1));
        if (!WrapX) { x0 = Math.Max(0, x0); x1 = Math.Min(Width - 1, x1); }
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                // Samples the pixel's centre. Coverage is 1 from half a pixel inside, 0.5 on the
                // edge and 0 from half a pixel outside.
                float d = distance(x + 0.5f, y + 0.5f);
                float cover = MathUtil.Clamp01(0.5f - d);
                if (cover <= 0) continue;
                // Adding Width handles negative columns: in a texture 128 wide, x = -3 lands on
                // 125.
                int wx = WrapX ? ((x % Width) + Width) % Width : x;
                if (wx < 0 || wx >= Width) continue;
                Blend(wx, y, c, cover);
            }
        return this;
    }

    public Painter Ellipse(float cx, float cy, float rx, float ry, Color c, float rotationDeg = 0)
    {
        float cos = MathF.Cos(rotationDeg * MathF.PI / 180f), sin = MathF.Sin(rotationDeg * MathF.PI / 180f);
        // The larger radius on all sides keeps the box big enough for any rotation.
        float m = MathF.Max(rx, ry);
        return Shape(cx - m, cy - m, cx + m, cy + m, (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            float u = dx * cos + dy * sin, v = -dx * sin + dy * cos;
            // k is 1 on the edge, so both radii must be above zero. Scaling by the smaller radius
            // is exact for circles but only approximate otherwise: with radii 10 and 5, a point 1
            // pixel beyond the long end yields 0.5, which makes the edge softer there.
            float k = MathF.Sqrt(u * u / (rx * rx) + v * v / (ry * ry));
            return (k - 1f) * MathF.Min(rx, ry);
        }, c);
    }

    public Painter Circle(float cx, float cy, float r, Color c) => Ellipse(cx, cy, r, r, c);

    /// <summary>
    /// r is the middle of the band: r = 20 with width 4 paints from 18 to 22.
    /// </summary>
    public Painter Ring(float cx, float cy, float r, float width, Color c) =>
        Shape(cx - r - width, cy - r - width, cx + r + width, cy + r + width,
            (x, y) => MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - width * 0.5f, c);

    /// <summary>A stroke with round ends.</summary>
    public Painter Line(float x0, float y0, float x1, float y1, float width, Color c)
    {
        var a = new Vector2(x0, y0);
        var b = new Vector2(x1, y1);
        float h = width * 0.5f;
        // Subtracting half the width from the distance to the segment is what rounds the ends;
        // equal end points give a dot.
        return Shape(MathF.Min(x0, x1) - h, MathF.Min(y0, y1) - h, MathF.Max(x0, x1) + h, MathF.Max(y0, y1) + h,
            (x, y) => SegmentDistance(new Vector2(x, y), a, b) - h, c);
    }

    /// <summary>A stroke along a circular arc; angles in degrees, 0 to the right, 90 downwards.</summary>
    public Painter Arc(float cx, float cy, float r, float fromDeg, float toDeg, float width, Color c)
    {
        // One straight piece per 12 degrees, rounded down, and at least 4: a quarter circle gets
        // 7, a full one 30.
        int steps = Math.Max(4, (int)(MathF.Abs(toDeg - fromDeg) / 12f));
        var pts = new List<Vector2>();
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            pts.Add(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
        }
        return Polyline(pts, width, c);
    }

    /// <summary>
    /// Takes the nearest of all segments within a single Shape call, so a translucent stroke does
    /// not darken at its joints as separate lines would. The list must not be empty, and a single
    /// point paints nothing because there is no segment.
    /// </summary>
    public Painter Polyline(IReadOnlyList<Vector2> pts, float width, Color c)
    {
        float h = width * 0.5f;
        var min = pts[0];
        var max = pts[0];
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return Shape(min.X - h, min.Y - h, max.X + h, max.Y + h, (x, y) =>
        {
            var q = new Vector2(x, y);
            float d = float.MaxValue;
            for (int i = 0; i + 1 < pts.Count; i++) d = MathF.Min(d, SegmentDistance(q, pts[i], pts[i + 1]));
            return d - h;
        }, c);
    }

    public Painter RoundRect(float x, float y, float w, float h, float radius, Color c)
    {
        float cx = x + w / 2, cy = y + h / 2;
        return Shape(x, y, x + w, y + h, (px, py) =>
        {
            // Measures from an inner rectangle shrunk by the radius, which is added back at the
            // end. For 20 by 10 with radius 3, the centre gives -7 and -2, so the result is -2 - 3
            // = -5, the distance to the nearest side. The radius must not exceed half the shorter
            // side.
            float qx = MathF.Abs(px - cx) - (w / 2 - radius), qy = MathF.Abs(py - cy) - (h / 2 - radius);
            float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
            return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        }, c);
    }

    /// <summary>
    /// The tiny radius leaves the corners square. Edges on whole pixels come out sharp, since the
    /// nearest pixel centres lie exactly half a pixel inside or outside.
    /// </summary>
    public Painter Rect(float x, float y, float w, float h, Color c) => RoundRect(x, y, w, h, 0.001f, c);

    /// <summary>A filled polygon (any winding, may be concave).</summary>
    public Painter Polygon(IReadOnlyList<Vector2> pts, Color c)
    {
        var min = pts[0];
        var max = pts[0];
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return Shape(min.X, min.Y, max.X, max.Y, (x, y) =>
        {
            var q = new Vector2(x, y);
            float d = float.MaxValue;
            bool inside = false;
            // j trails i and starts at the last point, which closes the polygon. Each edge crossed
            // to the right of the pixel flips inside, so winding does not matter.
            for (int i = 0, j = pts.Count - 1; i < pts.Count; j = i++)
            {
                d = MathF.Min(d, SegmentDistance(q, pts[i], pts[j]));
                // Comparing both ends with the same strict test counts a shared corner once and
                // skips horizontal edges, which would otherwise divide by zero.
                if ((pts[i].Y > y) != (pts[j].Y > y) &&
                    x < (pts[j].X - pts[i].X) * (y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X) inside = !inside;
            }
            return inside ? -d : d;
        }, c);
    }

    /// <summary>Makes a rectangle fully transparent.</summary>
    public Painter Erase(float x, float y, float w, float h)
    {
        var px = _tex.Pixels;
        // Fractional edges round outwards and get no soft ramp: y = 2.5 with h = 3 clears rows 2
        // to 5. WrapX has no effect here.
        for (int yy = Math.Max(0, (int)y); yy < Math.Min(Height, (int)MathF.Ceiling(y + h)); yy++)
            for (int xx = Math.Max(0, (int)x); xx < Math.Min(Width, (int)MathF.Ceiling(x + w)); xx++)
                px[(yy * Width + xx) * 4 + 3] = 0;
        return this;
    }

    /// <summary>
    /// Call after the last drawing step; it returns the same texture the painter was given, not a
    /// copy.
    /// </summary>
    public Texture Done()
    {
        _tex.MarkChanged();
        return _tex;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping t keeps the nearest point between the two ends. A segment of almost no length
        // is treated as the point a, which avoids dividing by zero.
        float t = ab.LengthSquared() < 1e-9f ? 0 : MathUtil.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// Does no bounds check, so callers must pass a pixel inside the texture.
    /// </summary>
    private void Blend(int x, int y, Color c, float cover)
    {
        int i = (y * Width + x) * 4;
        var px = _tex.Pixels;
        float sa = c.A * cover;
        float da = px[i + 3] / 255f;
        // Paint of alpha 0.5 over a pixel of alpha 0.5 gives 0.75. If the result is practically
        // zero the pixel is left alone, because Mix divides by it.
        float oa = sa + da * (1 - sa);
        if (oa <= 1e-6f) return;
        px[i] = Mix(px[i], c.R, sa, da, oa);
        px[i + 1] = Mix(px[i + 1], c.G, sa, da, oa);
        px[i + 2] = Mix(px[i + 2], c.B, sa, da, oa);
        px[i + 3] = (byte)Math.Clamp((int)MathF.Round(oa * 255f), 0, 255);
    }

    private static byte Mix(byte dst, float src, float sa, float da, float oa)
    {
        float d = dst / 255f;
        // Weights each colour by the alpha it contributes, then divides by the total to get back
        // to straight alpha. White at 0.5 over black at 0.5 gives 0.5 / 0.75, stored as 170.
        float o = (src * sa + d * da * (1 - sa)) / oa;
        return (byte)Math.Clamp((int)MathF.Round(o * 255f), 0, 255);
    }
}
