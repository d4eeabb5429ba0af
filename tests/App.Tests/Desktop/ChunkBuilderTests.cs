/*
 * Tests how ChunkBuilder turns meshes into chunks small enough for 16-bit indices. Split is tried
 * on grids and damaged meshes, while Add followed by Finish covers the world transform, tint and
 * mirroring. The Triangles helpers resolve indices into position triples, so source and chunks can
 * be compared although their vertex numbering differs.
 */
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Engine.Desktop;

namespace RunwayRush.App.Tests;

public class ChunkBuilderTests
{
    /// <summary>Every triangle of the source, as world positions, in order.</summary>
    private static List<(Vector3, Vector3, Vector3)> Triangles(Mesh m) =>
        Enumerable.Range(0, m.TriangleCount)
            .Select(t => (m.Positions[m.Indices[3 * t]], m.Positions[m.Indices[3 * t + 1]], m.Positions[m.Indices[3 * t + 2]])).ToList();

    /// <summary>
    /// Indices are local to their chunk, so each is looked up in that chunk's own positions.
    /// Flattening in chunk order makes the comparison cover triangle order too.
    /// </summary>
    private static List<(Vector3, Vector3, Vector3)> Triangles(IEnumerable<MeshChunk> chunks) =>
        chunks.SelectMany(c => Enumerable.Range(0, c.TriangleCount)
            .Select(t => (c.Positions[c.Indices[3 * t]], c.Positions[c.Indices[3 * t + 1]], c.Positions[c.Indices[3 * t + 2]]))).ToList();

    [Fact]
    public void A_mesh_above_the_16_bit_limit_is_split_without_losing_or_bending_a_triangle()
    {
        var grid = MeshFixtures.Grid(300); // 90 601 vertices
        var chunks = ChunkBuilder.Split(grid);
        Assert.True(chunks.Count >= 2);
        Assert.All(chunks, c =>
        {
            // Three is the least a chunk can hold, since one triangle needs three vertices.
            Assert.InRange(c.VertexCount, 3, MeshChunk.MaxVertices);
            Assert.All(c.Indices.ToArray(), i => Assert.True(i < c.VertexCount));
            Assert.Equal(c.VertexCount * 4, c.Colors.Length);
        });
        // The comparison is exact, with no tolerance, so splitting must copy positions unchanged.
        Assert.Equal(Triangles(grid), Triangles(chunks));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(50)]
    public void Small_limits_are_respected_and_shared_vertices_stay_shared(int limit)
    {
        var grid = MeshFixtures.Grid(6); // 49 vertices, 72 triangles
        var chunks = ChunkBuilder.Split(grid, limit);
        Assert.All(chunks, c => Assert.InRange(c.VertexCount, 3, limit));
        Assert.Equal(Triangles(grid), Triangles(chunks));
        // Only the limit of 50 gets here. Unshared corners would need 72 * 3 = 216 vertices, so 49
        // in one chunk proves that sharing survived.
        if (limit >= 49) Assert.Equal(49, Assert.Single(chunks).VertexCount);
    }

    [Fact]
    public void Transform_tint_and_normals_are_applied_when_merging()
    {
        var b = new ChunkBuilder();
        // Row-vector order: scale first, then rotate, then move. The turn takes the triangle's +Z
        // normal to +X.
        var world = Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);
        b.Add(MeshFixtures.Triangle(new Color(1, 0.5f, 0)), world, new Color(1, 1, 1, 0.5f));
        var c = Assert.Single(b.Finish());
        for (int i = 0; i < 3; i++)
        {
            var expected = Vector3.Transform(MeshFixtures.Triangle().Positions[i], world);
            Assert.True(Vector3.Distance(expected, c.Positions[i]) < 1e-5f);
            Assert.True(MathF.Abs(c.Normals[i].Length() - 1) < 1e-5f);
        }
        Assert.True(Vector3.Distance(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, world)), c.Normals[0]) < 1e-4f);
        // Vertex colour times tint, rounded to bytes: green is 0.5 * 255 = 127.5, stored as 128,
        // and the tint's alpha of 0.5 gives 128 as well.
        Assert.Equal(new byte[] { 255, 128, 0, 128 }, c.Colors[..4].ToArray());
    }

    [Fact]
    public void Broken_indices_and_missing_attributes_do_not_crash()
    {
        // Holds one good triangle, one whose index 7 is past the three vertices, and a leftover
        // index that completes no triangle. Only the first may survive.
        var m = new Mesh { Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Indices = [0, 1, 2, 0, 1, 7, 2] };
        m.MarkChanged();
        var c = Assert.Single(ChunkBuilder.Split(m));
        Assert.Equal(1, c.TriangleCount);
        // Missing normals default to +Y; they are not computed from the face, which lies in the XY
        // plane.
        Assert.All(c.Normals.ToArray(), n => Assert.Equal(Vector3.UnitY, n));
        Assert.Empty(ChunkBuilder.Split(new Mesh()));
    }

    [Fact]
    public void A_mirrored_part_is_reversed_so_it_still_faces_outwards()
    {
        var tri = MeshFixtures.Triangle();
        var b = new ChunkBuilder();
        b.Add(tri, Matrix4x4.CreateScale(-1, 1, 1), Color.White);
        var c = Assert.Single(b.Finish());
        var p = c.Positions;
        // Same corner order as the fixture's winding. Without the reversal, c would lie at -X and
        // the cross product would point to -Z.
        var facing = Vector3.Cross(p[c.Indices[2]] - p[c.Indices[0]], p[c.Indices[1]] - p[c.Indices[0]]);
        // the source faces +Z; mirrored in X it must still face +Z, not turn inside out
        Assert.True(facing.Z > 0);
    }
}
