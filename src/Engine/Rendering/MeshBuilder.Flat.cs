using System.Numerics;

namespace RunwayRush.Engine;

public static partial class MeshBuilder
{
    /// <summary>A flat disc in the XZ plane facing +Y (floor markers, shadows); planar uvs with the texture's top towards +Z.</summary>
    public static Mesh Disk(float radius, int segments = 16)
    {
        var acc = new MeshAccumulator();
        Cap(acc, 0f, radius, AtLeast(segments, 3), up: true);
        return acc.Build("disk");
    }

    /// <summary>
    /// Part of a flat ring in the XZ plane facing +Y, between two radii and two angles. Angles are in
    /// degrees from +X towards +Z (counter-clockwise seen from above); an inner radius of 0 gives a
    /// pie slice. Uvs are planar over the outer radius, as for <see cref="Disk"/>.
    /// </summary>
    public static Mesh RingSector(float inner, float outer, float startDeg, float endDeg, int segments = 16)
    {
        segments = AtLeast(segments, 1);
        if (inner > outer) (inner, outer) = (outer, inner);
        if (endDeg < startDeg) (startDeg, endDeg) = (endDeg, startDeg);
        inner = MathF.Max(0f, inner);
        var acc = new MeshAccumulator();
        var n = Vector3.UnitY;
        bool pie = inner < 1e-6f;
        int centre = pie ? acc.Vertex(Vector3.Zero, n, new Vector2(0.5f, 0.5f)) : -1;
        int first = acc.VertexCount;
        for (int k = 0; k <= segments; k++)
        {
            float a = (startDeg + (endDeg - startDeg) * k / segments) * MathUtil.Deg2Rad;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            if (!pie) acc.Vertex(dir * inner, n, PlanarUv(dir * inner, outer));
            acc.Vertex(dir * outer, n, PlanarUv(dir * outer, outer));
        }
        for (int k = 0; k < segments; k++)
        {
            if (pie)
            {
                acc.Triangle(centre, first + k, first + k + 1);
                continue;
            }
            int i0 = first + 2 * k, o0 = i0 + 1, i1 = i0 + 2, o1 = i0 + 3;
            acc.Quad(i0, o0, o1, i1);
        }
        return acc.Build("ring sector");
    }

    private static Vector2 PlanarUv(Vector3 p, float radius) =>
        radius < 1e-9f ? new Vector2(0.5f, 0.5f) : new Vector2(0.5f + p.X / (2f * radius), 0.5f - p.Z / (2f * radius));
}
