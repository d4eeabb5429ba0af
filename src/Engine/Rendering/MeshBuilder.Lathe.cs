using System.Numerics;

namespace RunwayRush.Engine;

public static partial class MeshBuilder
{
    /// <summary>
    /// Revolves a profile of (r, y) points about the Y axis. The surface faces the right-hand side of
    /// the walk through the profile in the (r, y) plane, so a profile listed bottom to top faces
    /// outwards (walk it top to bottom for the inside of a cup). Normals are smooth along the profile;
    /// repeating a point makes a hard edge there. A point with r = 0 closes the surface at the axis.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments = 12)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (profile.Count < 2) throw new ArgumentException("a lathe profile needs at least two points", nameof(profile));
        segments = AtLeast(segments, 3);
        float total = 0f;
        for (int i = 1; i < profile.Count; i++) total += Vector2.Distance(profile[i - 1], profile[i]);
        if (total < 1e-9f) total = 1f;

        var acc = new MeshAccumulator();
        var run = new List<LatheRow>();
        float travelled = 0f;
        int start = 0;
        for (int i = 1; i <= profile.Count; i++)
        {
            bool end = i == profile.Count || Vector2.Distance(profile[i - 1], profile[i]) < 1e-6f;
            if (!end) continue;
            run.Clear();
            travelled = AddRunRows(profile, start, i - 1, travelled, total, run);
            Revolve(acc, run, segments);
            start = i;
        }
        return acc.Build("lathe");
    }

    // Rows for profile[first..last] with normals averaged from the neighbouring segments.
    private static float AddRunRows(IReadOnlyList<Vector2> p, int first, int last, float travelled, float total, List<LatheRow> rows)
    {
        for (int i = first; i <= last; i++)
        {
            if (i > first) travelled += Vector2.Distance(p[i - 1], p[i]);
            var n = Vector2.Zero;
            if (i > first) n += SegmentNormal(p[i - 1], p[i]);
            if (i < last) n += SegmentNormal(p[i], p[i + 1]);
            n = n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : Vector2.UnitX;
            rows.Add(new LatheRow(p[i].X, p[i].Y, n, 1f - travelled / total));
        }
        return travelled;
    }

    private static Vector2 SegmentNormal(Vector2 a, Vector2 b)
    {
        var t = b - a;
        var n = new Vector2(t.Y, -t.X);
        return n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : Vector2.Zero;
    }

    /// <summary>One ring of a revolved surface: radius, height, normal in the (r, y) plane and texture v.</summary>
    private readonly record struct LatheRow(float R, float Y, Vector2 Normal, float V);

    // Columns run round the axis so that u grows to the right seen from outside; the seam (u = 0 and
    // u = 1, duplicated for the uvs) is at the back (+Z).
    private static void Revolve(MeshAccumulator acc, IReadOnlyList<LatheRow> rows, int segments)
    {
        int cols = segments + 1;
        int first = acc.VertexCount;
        foreach (var row in rows)
        {
            for (int j = 0; j < cols; j++)
            {
                var h = Around(j, segments);
                var normal = Vector3.Normalize(h * row.Normal.X + Vector3.UnitY * row.Normal.Y);
                acc.Vertex(h * row.R + Vector3.UnitY * row.Y, normal, new Vector2(j / (float)segments, row.V));
            }
        }
        for (int k = 0; k + 1 < rows.Count; k++)
        {
            bool lowPole = MathF.Abs(rows[k].R) < 1e-6f;
            bool highPole = MathF.Abs(rows[k + 1].R) < 1e-6f;
            if (lowPole && highPole) continue;
            for (int j = 0; j < segments; j++)
            {
                int bl = first + k * cols + j, br = bl + 1;
                int tl = bl + cols, tr = tl + 1;
                if (!lowPole) acc.Triangle(tl, bl, br);
                if (!highPole) acc.Triangle(tl, br, tr);
            }
        }
    }

    /// <summary>Unit direction in the XZ plane of column j: the front (-Z) at j = segments / 2.</summary>
    private static Vector3 Around(int j, int segments)
    {
        if (j == segments) j = 0;
        float phi = -MathF.PI + 2f * MathF.PI * j / segments;
        return new Vector3(MathF.Sin(phi), 0f, -MathF.Cos(phi));
    }

    // A flat disc at height y facing up or down: one centre vertex and a ring, planar uvs.
    private static void Cap(MeshAccumulator acc, float y, float radius, int segments, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = acc.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int ring = acc.VertexCount;
        for (int j = 0; j < segments; j++)
        {
            var h = Around(j, segments);
            float u = up ? 0.5f + h.X * 0.5f : 0.5f - h.X * 0.5f;
            acc.Vertex(h * radius + new Vector3(0, y, 0), n, new Vector2(u, 0.5f - h.Z * 0.5f));
        }
        for (int j = 0; j < segments; j++)
        {
            int a = ring + j, b = ring + (j + 1) % segments;
            if (up) acc.Triangle(centre, a, b);
            else acc.Triangle(centre, b, a);
        }
    }
}
