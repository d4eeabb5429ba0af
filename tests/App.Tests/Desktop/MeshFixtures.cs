using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.App.Tests;

/// <summary>Small meshes built by hand, so these tests do not depend on the mesh builders.</summary>
internal static class MeshFixtures
{
    /// <summary>A flat grid of quads in the XZ plane: (n + 1)^2 shared vertices, 2 n^2 triangles.</summary>
    public static Mesh Grid(int n, float cell = 1f)
    {
        var pos = new Vector3[(n + 1) * (n + 1)];
        var nrm = new Vector3[pos.Length];
        var uv = new Vector2[pos.Length];
        for (int z = 0; z <= n; z++)
        for (int x = 0; x <= n; x++)
        {
            int i = z * (n + 1) + x;
            pos[i] = new Vector3(x * cell, 0, z * cell);
            nrm[i] = Vector3.UnitY;
            uv[i] = new Vector2(x / (float)n, z / (float)n);
        }
        var idx = new List<int>();
        for (int z = 0; z < n; z++)
        for (int x = 0; x < n; x++)
        {
            int a = z * (n + 1) + x, b = a + 1, c = a + n + 1, d = c + 1;
            idx.AddRange([a, c, d, a, d, b]);
        }
        var m = new Mesh { Positions = pos, Normals = nrm, Uvs = uv, Indices = idx.ToArray() };
        m.MarkChanged();
        return m;
    }

    public static Mesh Triangle(Color? vertexColor = null)
    {
        var m = new Mesh
        {
            Positions = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], // faces +Z: Cross(c - a, b - a)
            Uvs = [Vector2.Zero, Vector2.UnitY, Vector2.UnitX],
            Indices = [0, 1, 2],
        };
        if (vertexColor is { } c) m.Colors = [c, c, c];
        m.MarkChanged();
        return m;
    }
}
