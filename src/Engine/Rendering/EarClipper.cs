using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Triangulates a simple polygon (convex or concave, no holes) by ear clipping. Small outlines only:
/// the cost is quadratic in the number of points, which is nothing for the shapes drawn in code.
/// </summary>
public static class EarClipper
{
    /// <summary>Twice the signed area; positive when the points go counter-clockwise (X right, Y up).</summary>
    public static float SignedArea2(IReadOnlyList<Vector2> points)
    {
        float a = 0f;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
            a += (points[j].X - points[i].X) * (points[j].Y + points[i].Y);
        return a;
    }

    /// <summary>
    /// Triangles as index triples into <paramref name="points"/>, each counter-clockwise (X right, Y up)
    /// whatever the outline's own direction. Repeated and collinear points are skipped.
    /// </summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> points)
    {
        var result = new List<int>();
        var ring = new List<int>(points.Count);
        for (int i = 0; i < points.Count; i++)
            if (ring.Count == 0 || Vector2.DistanceSquared(points[ring[^1]], points[i]) > 1e-12f) ring.Add(i);
        if (ring.Count > 1 && Vector2.DistanceSquared(points[ring[0]], points[ring[^1]]) <= 1e-12f) ring.RemoveAt(ring.Count - 1);
        if (ring.Count < 3) return result;
        if (SignedArea2(ring.Select(i => points[i]).ToList()) < 0) ring.Reverse();

        int guard = ring.Count * ring.Count + 8;
        int cursor = 0;
        while (ring.Count > 3 && guard-- > 0)
        {
            int n = ring.Count;
            bool clipped = false;
            for (int step = 0; step < n; step++)
            {
                int k = (cursor + step) % n;
                int prev = ring[(k + n - 1) % n], cur = ring[k], next = ring[(k + 1) % n];
                float cross = Cross(points[prev], points[cur], points[next]);
                if (MathF.Abs(cross) < 1e-10f)
                {
                    ring.RemoveAt(k); // collinear: no triangle, just drop the point
                    clipped = true;
                    cursor = k % ring.Count;
                    break;
                }
                if (cross < 0 || ContainsOther(points, ring, prev, cur, next)) continue;
                result.Add(prev);
                result.Add(cur);
                result.Add(next);
                ring.RemoveAt(k);
                clipped = true;
                cursor = k % ring.Count;
                break;
            }
            if (!clipped)
            {
                // Not a simple polygon (self-touching): cut the first convex corner to finish anyway.
                int k = FirstConvex(points, ring);
                int n2 = ring.Count;
                result.Add(ring[(k + n2 - 1) % n2]);
                result.Add(ring[k]);
                result.Add(ring[(k + 1) % n2]);
                ring.RemoveAt(k);
            }
        }
        if (ring.Count == 3 && MathF.Abs(Cross(points[ring[0]], points[ring[1]], points[ring[2]])) >= 1e-10f)
            result.AddRange(ring);
        return result;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool ContainsOther(IReadOnlyList<Vector2> p, List<int> ring, int a, int b, int c)
    {
        foreach (int i in ring)
        {
            if (i == a || i == b || i == c) continue;
            var q = p[i];
            if (q == p[a] || q == p[b] || q == p[c]) continue;
            if (Cross(p[a], p[b], q) >= 0 && Cross(p[b], p[c], q) >= 0 && Cross(p[c], p[a], q) >= 0) return true;
        }
        return false;
    }

    private static int FirstConvex(IReadOnlyList<Vector2> p, List<int> ring)
    {
        int n = ring.Count;
        for (int k = 0; k < n; k++)
            if (Cross(p[ring[(k + n - 1) % n]], p[ring[k]], p[ring[(k + 1) % n]]) > 0) return k;
        return 0;
    }
}
