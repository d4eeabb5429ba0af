using System.Numerics;

namespace RunwayRush.Engine;

public static partial class MeshBuilder
{
    /// <summary>Merges meshes placed by their transforms into one (see the overload with colours).</summary>
    public static Mesh Merge(IEnumerable<(Mesh mesh, Matrix4x4 transform)> parts, string name = "merged") =>
        Merge(parts.Select(p => (p.mesh, p.transform, (Color?)null)), name);

    /// <summary>
    /// Merges meshes into one: positions transformed, normals by the inverse-transpose (renormalised),
    /// indices offset. A part with a colour has it baked into its vertices (times the colours it had);
    /// once any part has colours, the others get white. A mirroring transform reverses that part's
    /// triangles so it still faces outwards. Vertices are not welded across parts.
    /// </summary>
    public static Mesh Merge(IEnumerable<(Mesh mesh, Matrix4x4 transform, Color? color)> parts, string name = "merged")
    {
        ArgumentNullException.ThrowIfNull(parts);
        var list = parts.ToList();
        int vertices = 0, indices = 0;
        bool colored = false;
        foreach (var (mesh, _, color) in list)
        {
            vertices += mesh.VertexCount;
            indices += mesh.Indices.Length;
            colored |= color.HasValue || mesh.Colors.Length > 0;
        }
        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var uvs = new Vector2[vertices];
        var colors = colored ? new Color[vertices] : Array.Empty<Color>();
        var idx = new int[indices];
        int v = 0, ii = 0;
        foreach (var (mesh, m, color) in list)
        {
            var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
            bool mirrored = m.GetDeterminant() < 0;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                positions[v + i] = Vector3.Transform(mesh.Positions[i], m);
                var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
                normals[v + i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
                uvs[v + i] = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
                if (colored)
                {
                    var c = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
                    colors[v + i] = color.HasValue ? c * color.Value : c;
                }
            }
            for (int t = 0; t + 2 < mesh.Indices.Length; t += 3)
            {
                idx[ii++] = mesh.Indices[t] + v;
                idx[ii++] = mesh.Indices[mirrored ? t + 2 : t + 1] + v;
                idx[ii++] = mesh.Indices[mirrored ? t + 1 : t + 2] + v;
            }
            v += mesh.VertexCount;
        }
        var merged = new Mesh { Name = name, Positions = positions, Normals = normals, Uvs = uvs, Colors = colors, Indices = idx };
        merged.MarkChanged();
        return merged;
    }

    /// <summary>
    /// Joins vertices that share position, normal, uv and colour (within a small tolerance), so a
    /// mesh assembled from loose triangles uploads as few vertices as possible.
    /// </summary>
    public static Mesh Weld(Mesh mesh, float tolerance = 1e-5f)
    {
        float q = 1f / MathF.Max(tolerance, 1e-9f);
        var map = new Dictionary<WeldKey, int>();
        var remap = new int[mesh.VertexCount];
        var keep = new List<int>();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            var n = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.Zero;
            var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
            var c = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
            var key = new WeldKey(R(p.X), R(p.Y), R(p.Z), N(n.X), N(n.Y), N(n.Z), R(uv.X), R(uv.Y), c);
            if (!map.TryGetValue(key, out int at))
            {
                at = keep.Count;
                map[key] = at;
                keep.Add(i);
            }
            remap[i] = at;
        }
        var result = new Mesh
        {
            Name = mesh.Name,
            Positions = keep.Select(i => mesh.Positions[i]).ToArray(),
            Normals = mesh.Normals.Length == mesh.VertexCount ? keep.Select(i => mesh.Normals[i]).ToArray() : Array.Empty<Vector3>(),
            Uvs = mesh.Uvs.Length == mesh.VertexCount ? keep.Select(i => mesh.Uvs[i]).ToArray() : Array.Empty<Vector2>(),
            Colors = mesh.Colors.Length == mesh.VertexCount ? keep.Select(i => mesh.Colors[i]).ToArray() : Array.Empty<Color>(),
            Indices = mesh.Indices.Select(i => remap[i]).ToArray(),
        };
        result.MarkChanged();
        return result;

        long R(float x) => (long)MathF.Round(x * q);
        static int N(float x) => (int)MathF.Round(x * 1000f);
    }

    private readonly record struct WeldKey(long X, long Y, long Z, int Nx, int Ny, int Nz, long U, long V, Color Color);
}
