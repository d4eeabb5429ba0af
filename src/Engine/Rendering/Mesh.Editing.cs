using System.Numerics;

namespace RunwayRush.Engine;

public sealed partial class Mesh
{
    /// <summary>A copy with its own arrays (the copy starts at version 1 with fresh bounds).</summary>
    public Mesh Clone(string? name = null)
    {
        var m = new Mesh
        {
            Name = name ?? Name,
            Positions = (Vector3[])Positions.Clone(),
            Normals = (Vector3[])Normals.Clone(),
            Uvs = (Vector2[])Uvs.Clone(),
            Colors = (Color[])Colors.Clone(),
            Indices = (int[])Indices.Clone(),
        };
        m.MarkChanged();
        return m;
    }

    /// <summary>A copy whose every vertex carries <paramref name="color"/> (times any colour it already had).</summary>
    public Mesh WithColor(Color color)
    {
        var m = Clone();
        var colors = new Color[m.VertexCount];
        for (int i = 0; i < colors.Length; i++) colors[i] = i < Colors.Length ? Colors[i] * color : color;
        m.Colors = colors;
        m.MarkChanged();
        return m;
    }

    /// <summary>Recomputes smooth normals from the triangles (area-weighted), using the engine's winding.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Positions.Length];
        for (int t = 0; t + 2 < Indices.Length; t += 3)
        {
            int a = Indices[t], b = Indices[t + 1], c = Indices[t + 2];
            var n = Vector3.Cross(Positions[c] - Positions[a], Positions[b] - Positions[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
        MarkChanged();
    }
}
