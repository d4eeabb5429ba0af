using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

/// <summary>Brims, crowns and bands: the pieces hats are made of (hat-holder space, y up, face toward +Z).</summary>
public static class HatShapes
{
    /// <summary>
    /// A brim ring between two radii with thickness; its height at angle a (0 = front) and
    /// radius fraction f (0 inner, 1 outer) is <paramref name="height"/>(a, f).
    /// </summary>
    public static void Brim(Kit k, float inner, float outer, float thickness, Func<float, float, float> height,
        int segments = 28, int rings = 4, Func<float, float>? radiusWave = null)
    {
        int first = k.VertexCount;
        int cols = segments + 1;
        // top surface rows (inner to outer), then bottom rows (outer to inner): one closed band
        var rows = new List<(float f, float side)>();
        for (int i = 0; i <= rings; i++) rows.Add((i / (float)rings, 1f));
        for (int i = rings; i >= 0; i--) rows.Add((i / (float)rings, -1f));
        foreach (var (f, side) in rows)
        {
            for (int s = 0; s <= segments; s++)
            {
                float a = MathF.PI * 2f * s / segments;
                float wave = radiusWave?.Invoke(a) ?? 0f;
                float r = inner + (outer + wave - inner) * f;
                float y = height(a, f) + side * thickness * 0.5f * (1f - 0.6f * f);
                var p = new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r);
                float slope = (height(a, MathF.Min(1, f + 0.05f)) - height(a, MathF.Max(0, f - 0.05f))) / MathF.Max(0.001f, (outer - inner) * 0.1f);
                var radial = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                var n = Vector3.Normalize(new Vector3(0, 1, 0) - radial * slope) * side;
                if (f >= 0.999f) n = Vector3.Normalize(n + radial * 0.8f);
                k.Vertex(p, n, new Vector2(s / (float)segments, f));
            }
        }
        for (int row = 0; row + 1 < rows.Count; row++)
            for (int s = 0; s < segments; s++)
            {
                int v = first + row * cols + s;
                k.Quad(v, v + 1, v + cols + 1, v + cols);
            }
    }

    public static void FlatBrim(Kit k, float inner, float outer, float y, float droop, float thickness = 0.02f, int segments = 28) =>
        Brim(k, inner, outer, thickness, (_, f) => y - droop * f * f, segments);

    /// <summary>A crown as a surface of revolution: (radius, height) from the band up to the top.</summary>
    public static void Crown(Kit k, float baseRadius, float height, float topRadius, float bulge = 0.02f, float dent = 0f, int segments = 20)
    {
        var p = new List<Vector2>
        {
            new(baseRadius, -0.04f), new(baseRadius + bulge, height * 0.35f), new(topRadius + (baseRadius - topRadius) * 0.35f + bulge * 0.5f, height * 0.75f),
            new(topRadius, height * 0.95f), new(topRadius * 0.6f, height - dent * 0.5f), new(0, height - dent),
        };
        k.Lathe(p, segments);
    }

    /// <summary>A ribbon band around a crown.</summary>
    public static void Band(Kit k, float radius, float y0, float y1, Color color, int segments = 20)
    {
        var saved = k.Color;
        k.Color = color;
        k.Lathe(new[] { new Vector2(radius, y0), new Vector2(radius + 0.008f, (y0 + y1) / 2), new Vector2(radius, y1) }, segments);
        k.Color = saved;
    }

    /// <summary>A floppy cone from a ring at the band to a tip, bent along a curve (Santa, witch, party hats).</summary>
    public static void BentCone(Kit k, float baseRadius, float height, Vector3 bend, int steps = 10, int sides = 12)
    {
        var path = new List<Vector3>();
        var radii = new List<float>();
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            path.Add(new Vector3(0, height * t, 0) + bend * (t * t));
            radii.Add(MathF.Max(0.008f, baseRadius * (1f - t) * (1f - 0.15f * t) + 0.01f * t));
        }
        k.Tube(path, 0, sides, radii: radii, caps: false);
    }
}
