/*
 * Adds two shapes to the kit: tubes swept along a path and flat outlines given depth. Tube
 * computes a direction at each point, carries a cross-section frame from ring to ring, and joins
 * the rings with quads. Extrude turns its outline counter-clockwise, has EarClip split it into
 * triangles for both faces, then walls each edge. Both append to the kit's shared vertex list, so
 * they note its count first and offset their indices by it.
 */
using System.Numerics;

namespace RunwayRush.Content.Wardrobe;

public sealed partial class Kit
{
    /// <summary>A round tube along a path (frames carried along without twist); radius per point optional.</summary>
    public Kit Tube(IReadOnlyList<Vector3> path, float radius, int sides = 6, bool closed = false,
        IReadOnlyList<float>? radii = null, bool caps = true)
    {
        int n = path.Count;
        if (n < 2) return this;
        // The rings and quads must both use this count. The caps below take the undivided sides,
        // since Lathe applies Div itself.
        int around = Div(sides, 4);
        var tangents = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            // The direction at a point is taken between its two neighbours. A closed path wraps
            // round; an open one clamps, so its ends use the single neighbour they have.
            var prev = closed ? path[(i - 1 + n) % n] : path[Math.Max(0, i - 1)];
            var next = closed ? path[(i + 1) % n] : path[Math.Min(n - 1, i + 1)];
            var t = next - prev;
            // Neighbours that coincide, as at B in a path A, B, A, have no direction to normalise,
            // so Y stands in.
            tangents[i] = t.LengthSquared() > 1e-12f ? Vector3.Normalize(t) : Vector3.UnitY;
        }
        // The cross product shrinks to nothing when the tangent is parallel to the reference axis,
        // so steep starts use X instead of Y.
        var normal = Vector3.Cross(tangents[0], MathF.Abs(tangents[0].Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        normal = Vector3.Normalize(normal);
        // A closed path repeats its first point as a last ring: 8 points give 9 rings. The quads
        // then close the loop while the texture still runs from 0 to 1.
        int rings = closed ? n + 1 : n;
        int first = _pos.Count;
        for (int r = 0; r < rings; r++)
        {
            int i = r % n;
            if (r > 0)
            {
                // carry the frame along: remove the part of the old normal along the new tangent
                normal -= tangents[i] * Vector3.Dot(normal, tangents[i]);
                // After a sharp turn the old normal can lie along the new tangent, leaving nothing
                // to normalise, so a fresh one is made.
                if (normal.LengthSquared() < 1e-10f) normal = Vector3.Cross(tangents[i], Vector3.UnitX);
                normal = Vector3.Normalize(normal);
            }
            var binormal = Vector3.Cross(tangents[i], normal);
            float rad = radii is null ? radius : radii[i];
            // The last vertex of a ring repeats the first position with u = 1, which keeps the
            // texture seam straight.
            for (int s = 0; s <= around; s++)
            {
                float a = MathF.PI * 2f * s / around;
                var dir = normal * MathF.Cos(a) + binormal * MathF.Sin(a);
                Vertex(path[i] + dir * rad, dir, new Vector2(s / (float)around, r / (float)(rings - 1)));
            }
        }
        int cols = around + 1;
        for (int r = 0; r + 1 < rings; r++)
            for (int s = 0; s < around; s++)
            {
                int a = first + r * cols + s;
                Quad(a, a + 1, a + cols + 1, a + cols);
            }
        if (!closed && caps)
        {
            // Slightly smaller than the tube, so the sphere stays within the wall and only its
            // outer half shows.
            Sphere(path[0], (radii is null ? radius : radii[0]) * 0.98f, sides, 3);
            Sphere(path[n - 1], (radii is null ? radius : radii[n - 1]) * 0.98f, sides, 3);
        }
        return this;
    }

    /// <summary>
    /// A flat shape: the outline (XY, any winding, may be concave, no holes) extruded along Z,
    /// centred on z = 0. Front and back faces are filled by ear clipping.
    /// </summary>
    public Kit Extrude(IReadOnlyList<Vector2> outline, float depth, float puff = 0f)
    {
        int n = outline.Count;
        if (n < 3) return this;
        // Works on a copy, so reversing it leaves the caller's outline alone. EarClip and the wall
        // normals both rely on counter-clockwise order.
        var pts = outline.ToArray();
        if (SignedArea(pts) < 0) Array.Reverse(pts);
        var tris = EarClip(pts);
        float hz = depth * 0.5f;
        var min = pts[0];
        var max = pts[0];
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        // The lower bound keeps the divisions below finite for an outline with no width or height.
        var size = Vector2.Max(max - min, new Vector2(1e-5f));
        var centre = (min + max) * 0.5f;
        foreach (float side in new[] { 1f, -1f })
        {
            int first = _pos.Count;
            foreach (var p in pts)
            {
                // Position within the bounding box, from -1 to 1 on each axis.
                var q = (p - centre) / (size * 0.5f);
                float dome = puff * MathF.Max(0f, 1f - q.LengthSquared() * 0.5f);
                var uv = new Vector2((p.X - min.X) / size.X, 1f - (p.Y - min.Y) / size.Y);
                Vertex(new Vector3(p.X, p.Y, side * (hz + dome)), new Vector3(q.X * puff, q.Y * puff, side), uv);
            }
            for (int t = 0; t < tris.Count; t += 3) Triangle(first + tris[t], first + tris[t + 1], first + tris[t + 2]);
        }
        for (int i = 0; i < n; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            var e = b - a;
            // Repeated points give an edge with no direction, so it gets no wall.
            if (e.LengthSquared() < 1e-12f) continue;
            // With counter-clockwise order the outside is to the right of each edge: a bottom edge
            // (1, 0) gives the normal (0, -1). Walls have their own vertices so the rim stays
            // sharp.
            var nrm = Vector3.Normalize(new Vector3(e.Y, -e.X, 0));
            int v0 = Vertex(new Vector3(a, hz), nrm, new Vector2(0, 0));
            int v1 = Vertex(new Vector3(b, hz), nrm, new Vector2(1, 0));
            int v2 = Vertex(new Vector3(b, -hz), nrm, new Vector2(1, 1));
            int v3 = Vertex(new Vector3(a, -hz), nrm, new Vector2(0, 1));
            Quad(v0, v1, v2, v3);
        }
        return this;
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise order: the unit square gives 1, and -1 when
    /// reversed.
    /// </summary>
    private static float SignedArea(Vector2[] p)
    {
        float a = 0;
        for (int i = 0; i < p.Length; i++)
        {
            var q = p[(i + 1) % p.Length];
            a += p[i].X * q.Y - q.X * p[i].Y;
        }
        return a * 0.5f;
    }

    // Ear clipping of a counter-clockwise simple polygon; returns index triples.
    private static List<int> EarClip(Vector2[] p)
    {
        // Holds the corners not yet cut off, as indices into p, so the triples still fit the
        // caller's vertex order.
        var idx = Enumerable.Range(0, p.Length).ToList();
        var result = new List<int>();
        // Every pass removes a corner or stops, so n - 3 passes are enough; the guard is only an
        // upper bound.
        int guard = p.Length * p.Length + 8;
        while (idx.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int ia = idx[(i - 1 + idx.Count) % idx.Count], ib = idx[i], ic = idx[(i + 1) % idx.Count];
                var a = p[ia];
                var b = p[ib];
                var c = p[ic];
                // A corner that turns right or runs straight on cannot be an ear.
                if (Cross(b - a, c - b) <= 1e-9f) continue;
                bool inside = false;
                foreach (int j in idx)
                {
                    if (j == ia || j == ib || j == ic) continue;
                    if (InTriangle(p[j], a, b, c)) { inside = true; break; }
                }
                if (inside) continue;
                result.Add(ia); result.Add(ib); result.Add(ic);
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            // No corner qualifies, as can happen when the outline crosses itself. The triangles
            // found so far are returned.
            if (!clipped) break;
        }
        if (idx.Count == 3) { result.Add(idx[0]); result.Add(idx[1]); result.Add(idx[2]); }
        return result;
    }

    /// <summary>
    /// Positive when b points to the left of a.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Expects a, b, c counter-clockwise. Points on an edge count as inside, so they block an ear.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
