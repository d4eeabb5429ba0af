using System.Numerics;

namespace RunwayRush.Engine.Tests.Rendering;

/// <summary>Structural checks shared by the mesh tests.</summary>
internal static class MeshChecks
{
    /// <summary>The engine's face normal of a triangle (counter-clockwise seen from outside, left-handed).</summary>
    public static Vector3 FaceNormal(Mesh m, int t) =>
        Vector3.Cross(m.Positions[m.Indices[t + 2]] - m.Positions[m.Indices[t]], m.Positions[m.Indices[t + 1]] - m.Positions[m.Indices[t]]);

    public static void AssertWellFormed(Mesh m)
    {
        Assert.True(m.VertexCount > 0);
        Assert.Equal(0, m.Indices.Length % 3);
        Assert.Equal(m.VertexCount, m.Normals.Length);
        Assert.Equal(m.VertexCount, m.Uvs.Length);
        Assert.All(m.Indices, i => Assert.InRange(i, 0, m.VertexCount - 1));
        Assert.All(m.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.All(m.Uvs, uv => { Assert.InRange(uv.X, -1e-4f, 1.0001f); Assert.InRange(uv.Y, -1e-4f, 1.0001f); });
        Assert.Equal(Bounds.FromPoints(m.Positions), m.Bounds);
    }

    /// <summary>Every non-degenerate triangle winds towards the side its vertex normals point to.</summary>
    public static void AssertWindingFollowsNormals(Mesh m)
    {
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var face = FaceNormal(m, t);
            if (face.LengthSquared() < 1e-14f) continue;
            var avg = m.Normals[m.Indices[t]] + m.Normals[m.Indices[t + 1]] + m.Normals[m.Indices[t + 2]];
            Assert.True(Vector3.Dot(face, avg) > 0, $"triangle {t / 3} of {m.Name} winds against its normals");
        }
    }

    /// <summary>For convex shapes: every face and vertex normal points away from the centre.</summary>
    public static void AssertOutwardFromCentroid(Mesh m)
    {
        var centre = m.Bounds.Center;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var face = FaceNormal(m, t);
            if (face.LengthSquared() < 1e-14f) continue;
            var mid = (m.Positions[m.Indices[t]] + m.Positions[m.Indices[t + 1]] + m.Positions[m.Indices[t + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, mid - centre) > 0, $"triangle {t / 3} of {m.Name} faces inwards");
        }
        for (int i = 0; i < m.VertexCount; i++)
            Assert.True(Vector3.Dot(m.Normals[i], m.Positions[i] - centre) > -1e-5f, $"normal {i} of {m.Name} points inwards");
    }

    /// <summary>Closed by position: every directed edge is matched by exactly one edge going back.</summary>
    public static void AssertWatertight(Mesh m)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            if (FaceNormal(m, t).LengthSquared() < 1e-14f) continue;
            for (int e = 0; e < 3; e++)
            {
                var a = Key(m.Positions[m.Indices[t + e]]);
                var b = Key(m.Positions[m.Indices[t + (e + 1) % 3]]);
                edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
            }
        }
        foreach (var ((a, b), count) in edges)
        {
            Assert.True(count == 1, $"edge {a} -> {b} of {m.Name} is used {count} times");
            Assert.True(edges.ContainsKey((b, a)), $"edge {a} -> {b} of {m.Name} has no neighbour");
        }
    }

    /// <summary>Signed volume: positive when the closed surface faces outwards.</summary>
    public static float Volume(Mesh m)
    {
        double v = 0;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var a = m.Positions[m.Indices[t]];
            var b = m.Positions[m.Indices[t + 1]];
            var c = m.Positions[m.Indices[t + 2]];
            v += Vector3.Dot(a, Vector3.Cross(c, b));
        }
        return (float)(v / 6.0);
    }

    // Adding 0 turns a rounded -0 into +0, which hashes differently.
    private static Vector3 Key(Vector3 p) => new(MathF.Round(p.X, 4) + 0f, MathF.Round(p.Y, 4) + 0f, MathF.Round(p.Z, 4) + 0f);
}
