using System.Numerics;

namespace RunwayRush.Engine;

public static partial class MeshBuilder
{
    /// <summary>
    /// A prism from a 2D outline in the XY plane (either direction, concave allowed, no holes),
    /// extruded along Z from -depth/2 (front cap, facing -Z) to +depth/2 (back cap). Side walls are
    /// flat-shaded per edge. The outline keeps its own X and Y; cap uvs map its bounds to the texture,
    /// reading correctly from the front.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth)
    {
        ArgumentNullException.ThrowIfNull(outline);
        var pts = new List<Vector2>(outline.Count);
        foreach (var p in outline)
            if (pts.Count == 0 || Vector2.DistanceSquared(pts[^1], p) > 1e-12f) pts.Add(p);
        if (pts.Count > 1 && Vector2.DistanceSquared(pts[0], pts[^1]) <= 1e-12f) pts.RemoveAt(pts.Count - 1);
        if (pts.Count < 3) throw new ArgumentException("an outline needs at least three distinct points", nameof(outline));
        if (EarClipper.SignedArea2(pts) < 0) pts.Reverse();

        var min = pts[0];
        var max = pts[0];
        foreach (var p in pts)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var span = Vector2.Max(max - min, new Vector2(1e-9f));
        float z = depth * 0.5f;
        var acc = new MeshAccumulator();
        var tris = EarClipper.Triangulate(pts);

        int front = acc.VertexCount;
        foreach (var p in pts)
            acc.Vertex(new Vector3(p, -z), -Vector3.UnitZ, new Vector2((p.X - min.X) / span.X, (max.Y - p.Y) / span.Y));
        for (int t = 0; t < tris.Count; t += 3) acc.Triangle(front + tris[t], front + tris[t + 1], front + tris[t + 2]);

        int back = acc.VertexCount;
        foreach (var p in pts)
            acc.Vertex(new Vector3(p, z), Vector3.UnitZ, new Vector2((max.X - p.X) / span.X, (max.Y - p.Y) / span.Y));
        for (int t = 0; t < tris.Count; t += 3) acc.Triangle(back + tris[t], back + tris[t + 2], back + tris[t + 1]);

        float perimeter = 0f;
        for (int i = 0; i < pts.Count; i++) perimeter += Vector2.Distance(pts[i], pts[(i + 1) % pts.Count]);
        float along = 0f;
        for (int i = 0; i < pts.Count; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Count];
            var e = b - a;
            var n = Vector3.Normalize(new Vector3(e.Y, -e.X, 0f));
            float u0 = along / perimeter;
            along += e.Length();
            float u1 = along / perimeter;
            int a0 = acc.Vertex(new Vector3(a, -z), n, new Vector2(u0, 0));
            int b0 = acc.Vertex(new Vector3(a, z), n, new Vector2(u0, 1));
            int b1 = acc.Vertex(new Vector3(b, z), n, new Vector2(u1, 1));
            int a1 = acc.Vertex(new Vector3(b, -z), n, new Vector2(u1, 0));
            acc.Quad(a0, b0, b1, a1);
        }
        return acc.Build("extrusion");
    }
}
