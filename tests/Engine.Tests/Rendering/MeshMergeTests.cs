/*
 * Tests how MeshBuilder merges, tints and welds meshes, and how a mesh recalculates its normals.
 * Most tests build primitive shapes, pass them through Merge with one matrix per part, and compare
 * the result with values worked out from the inputs. The structural checks (index ranges, winding
 * against normals, signed volume) come from MeshChecks through the static using, so a change there
 * alters what these tests accept.
 */
using System.Numerics;
using static RunwayRush.Engine.Tests.Rendering.MeshChecks;

namespace RunwayRush.Engine.Tests.Rendering;

public class MeshMergeTests
{
    [Fact]
    public void Merge_offsets_indices_and_transforms_positions()
    {
        var box = MeshBuilder.Box(1f);
        var quad = MeshBuilder.Quad(1, 1);
        var merged = MeshBuilder.Merge(new[]
        {
            (box, Matrix4x4.CreateTranslation(10, 0, 0)),
            (quad, Matrix4x4.CreateTranslation(0, 5, 0)),
        });
        AssertWellFormed(merged);
        Assert.Equal(box.VertexCount + quad.VertexCount, merged.VertexCount);
        Assert.Equal(box.Indices.Length + quad.Indices.Length, merged.Indices.Length);
        // Parts keep their order: the quad's indices follow the box's, each raised by the box's
        // vertex count so that it still points at the quad's own vertices.
        for (int i = 0; i < quad.Indices.Length; i++) Assert.Equal(quad.Indices[i] + box.VertexCount, merged.Indices[box.Indices.Length + i]);
        // The box moved by 10 spans x 9.5 to 10.5 and the quad moved up by 5 spans y 4.5 to 5.5.
        // The minimum therefore takes x from the quad and y and z from the box; the maximum takes
        // y from the quad.
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), merged.Bounds.Min);
        Assert.Equal(new Vector3(10.5f, 5.5f, 0.5f), merged.Bounds.Max);
        Assert.Empty(merged.Colors);
    }

    [Fact]
    public void Normals_follow_the_inverse_transpose_under_uneven_scale()
    {
        var sphere = MeshBuilder.Sphere(1f, 8, 12);
        // With row vectors the scale applies first, then the rotation. The uneven scale matters:
        // under a uniform one, transforming normals like positions would pass too.
        var m = Matrix4x4.CreateScale(3f, 1f, 1f) * Matrix4x4.CreateRotationY(0.7f);
        var merged = MeshBuilder.Merge(new[] { (sphere, m) });
        AssertWindingFollowsNormals(merged);
        Matrix4x4.Invert(m, out var inv);
        for (int i = 0; i < merged.VertexCount; i++)
        {
            // The ellipsoid's surface normal is the gradient of |p * inv|^2.
            var local = Vector3.Transform(merged.Positions[i], inv);
            var expected = Vector3.Normalize(Vector3.TransformNormal(local, Matrix4x4.Transpose(inv)));
            Assert.True(Vector3.Distance(expected, merged.Normals[i]) < 1e-3f, $"normal {i}");
        }
    }

    [Fact]
    public void A_mirrored_part_still_faces_outwards()
    {
        var cone = MeshBuilder.Cone(0.5f, 1f);
        var merged = MeshBuilder.Merge(new[] { (cone, Matrix4x4.CreateScale(-1f, 1f, 1f)) });
        AssertWindingFollowsNormals(merged);
        // Volume is signed, so a mirrored part whose triangles kept their old winding would give
        // the negated value.
        Assert.Equal(Volume(cone), Volume(merged), 4);
    }

    [Fact]
    public void Part_colours_are_baked_and_multiply_existing_ones()
    {
        var red = MeshBuilder.Box(1f).WithColor(Color.Red);
        var plain = MeshBuilder.Quad(1, 1);
        var merged = MeshBuilder.Merge(new (Mesh, Matrix4x4, Color?)[]
        {
            (red, Matrix4x4.Identity, new Color(0.5f, 1f, 1f)),
            (plain, Matrix4x4.Identity, null),
            (plain, Matrix4x4.Identity, Color.Blue),
        });
        Assert.Equal(merged.VertexCount, merged.Colors.Length);
        // Red (1, 0, 0) times the part colour (0.5, 1, 1) gives (0.5, 0, 0).
        Assert.Equal(new Color(0.5f, 0f, 0f), merged.Colors[0]);
        // Once one part has colours the merged mesh needs one per vertex, so an untinted part is
        // filled with white.
        Assert.Equal(Color.White, merged.Colors[red.VertexCount]);
        Assert.Equal(Color.Blue, merged.Colors[^1]);
    }

    [Fact]
    public void With_color_copies_and_leaves_the_original_alone()
    {
        var box = MeshBuilder.Box(1f);
        var tinted = box.WithColor(Color.Green);
        Assert.Empty(box.Colors);
        Assert.All(tinted.Colors, c => Assert.Equal(Color.Green, c));
        Assert.NotSame(box.Positions, tinted.Positions);
    }

    [Fact]
    public void Weld_joins_duplicated_vertices()
    {
        var box = MeshBuilder.Box(1f);
        var twice = MeshBuilder.Merge(new[] { (box, Matrix4x4.Identity), (box, Matrix4x4.Identity) });
        var welded = MeshBuilder.Weld(twice);
        // Six faces with four corners each make 24. Joining by position alone would leave 8 and
        // lose the hard edges.
        Assert.Equal(24, welded.VertexCount);
        Assert.Equal(twice.Indices.Length, welded.Indices.Length);
        Assert.All(welded.Indices, i => Assert.InRange(i, 0, 23));
    }

    [Fact]
    public void Recalculated_normals_match_a_sphere()
    {
        // RecalculateNormals changes the mesh in place, so it works on a clone.
        var s = MeshBuilder.Sphere(1f, 10, 16).Clone();
        s.RecalculateNormals();
        for (int i = 0; i < s.VertexCount; i++)
        {
            if (MathF.Abs(s.Positions[i].Y) > 0.99f) continue; // poles and seams are split vertices
            Assert.True(Vector3.Dot(s.Normals[i], Vector3.Normalize(s.Positions[i])) > 0.95f);
        }
    }
}
