using System.Numerics;

namespace RunwayRush.Engine;

public static partial class MeshBuilder
{
    /// <summary>
    /// A box with rounded edges and corners. Each face is a grid whose border band is bent around an
    /// inner box of size - 2 x radius; <paramref name="segments"/> is the number of steps of that band
    /// on each face, so a full quarter round has twice as many. The radius is limited to half the
    /// smallest side.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 2)
    {
        segments = AtLeast(segments, 1);
        var half = Abs(size) * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (radius < 1e-6f) return Box(size);
        var inner = half - new Vector3(radius);
        var acc = new MeshAccumulator();
        foreach (var (n, up) in Faces)
        {
            var right = Vector3.Cross(n, up);
            var cols = Coordinates(Dot(half, right), Dot(inner, right), radius, segments);
            var rows = Coordinates(Dot(half, up), Dot(inner, up), radius, segments);
            int first = acc.VertexCount;
            var centre = n * Dot(half, n);
            for (int i = 0; i < rows.Length; i++)
            {
                float b = rows[rows.Length - 1 - i];
                for (int j = 0; j < cols.Length; j++)
                {
                    var p = centre + right * cols[j] + up * b;
                    var q = Vector3.Clamp(p, -inner, inner);
                    var normal = Vector3.Normalize(p - q);
                    var uv = new Vector2(j / (float)(cols.Length - 1), i / (float)(rows.Length - 1));
                    acc.Vertex(q + normal * radius, normal, uv);
                }
            }
            acc.Grid(first, rows.Length, cols.Length);
        }
        return Weld(acc.Build("rounded box")); // a few box corners meet with equal uvs on two faces
    }

    // Grid coordinates along one axis of a face, ascending from -half to +half: the corner bands are
    // spaced so the bent vertices sit at even angles, with the flat middle in between.
    private static float[] Coordinates(float half, float inner, float radius, int segments)
    {
        var list = new List<float>(2 * segments + 2);
        for (int k = 0; k < segments; k++)
            list.Add(-inner - radius * MathF.Tan(MathF.PI / 4f * (segments - k) / segments));
        list.Add(-inner);
        if (inner > 1e-6f) list.Add(inner);
        for (int k = 1; k <= segments; k++)
            list.Add(inner + radius * MathF.Tan(MathF.PI / 4f * k / segments));
        list[0] = -half;
        list[^1] = half;
        return list.ToArray();
    }
}
