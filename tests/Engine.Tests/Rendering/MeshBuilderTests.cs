/*
 * Checks the meshes that MeshBuilder generates, using the shared assertions and measures from
 * MeshChecks. The ClosedShapes table pairs each solid with its expected volume, vertex count and
 * size, and one theory runs the same checks over all its rows. Flat shapes have no inside, so they
 * are tested for the direction they face and for their area instead. The remaining tests cover
 * normals, limits on arguments, concave outlines and hard edges. Everything is pure geometry, so
 * no engine host is created.
 */
using System.Numerics;
using static RunwayRush.Engine.Tests.Rendering.MeshChecks;

namespace RunwayRush.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Ten points 36 degrees apart, counter-clockwise, with radius alternating between 1 and 0.4.
    /// The inner points make the outline concave, which a simple triangle fan from a corner would
    /// get wrong.
    /// </summary>
    private static readonly Vector2[] Star = Enumerable.Range(0, 10)
        .Select(i => (i % 2 == 0 ? 1f : 0.4f) * new Vector2(MathF.Cos(i * MathF.PI / 5), MathF.Sin(i * MathF.PI / 5))).ToArray();

    /// <summary>
    /// X is the radius and Y the height. The profile starts and ends at radius 0, which closes the
    /// surface, and its repeated points ask for hard edges.
    /// </summary>
    private static readonly Vector2[] VaseProfile =
    {
        new(0, 0), new(0.3f, 0), new(0.3f, 0), new(0.4f, 0.3f), new(0.2f, 0.7f), new(0.25f, 1f), new(0.25f, 1f), new(0, 1f),
    };

    // name, mesh, expected volume (NaN: only the sign), convex, expected welded vertex count, bounds size
    public static TheoryData<string, Func<Mesh>, float, bool, int, Vector3> ClosedShapes => new()
    {
        { "box", () => MeshBuilder.Box(new Vector3(1, 2, 3)), 6f, true, 24, new Vector3(1, 2, 3) },
        { "rounded box", () => MeshBuilder.RoundedBox(new Vector3(1, 2, 3), 0.2f, 2), RoundedBoxVolume(1, 2, 3, 0.2f), true, 6 * 36 - 4, new Vector3(1, 2, 3) },
        { "sphere", () => MeshBuilder.Sphere(0.5f, 8, 12), float.NaN, true, 9 * 13, new Vector3(1, 1, 1) },
        { "capsule", () => MeshBuilder.Capsule(0.5f, 3f, 3, 12), float.NaN, true, 8 * 13, new Vector3(1, 3, 1) },
        { "cylinder", () => MeshBuilder.Cylinder(1f, 2f, 12), 12 * 0.5f * MathF.Sin(MathF.PI / 6) * 2, true, 2 * 13 + 2 * 13, new Vector3(2, 2, 2) },
        { "cone", () => MeshBuilder.Cone(1f, 3f, 12), 12 * 0.5f * MathF.Sin(MathF.PI / 6) * 3 / 3, true, 13 + 13 + 13, new Vector3(2, 3, 2) },
        { "torus", () => MeshBuilder.Torus(1f, 0.25f, 16, 8), float.NaN, false, 17 * 9, new Vector3(2.5f, 0.5f, 2.5f) },
        { "lathe vase", () => MeshBuilder.Lathe(VaseProfile, 12), float.NaN, false, 8 * 13, new Vector3(0.8f, 1f, 0.8f) },
        { "extruded star", () => MeshBuilder.Extrude(Star, 0.2f), float.NaN, false, 20 + 40, new Vector3(1f + MathF.Cos(MathF.PI / 5), 2f * MathF.Sin(2 * MathF.PI / 5), 0.2f) },
    };

    /// <summary>
    /// Adds the core box, a slab on each face, the rounded edges and the corners. Each axis has
    /// four quarter-cylinders, which make one full cylinder, and the eight corners make one sphere.
    /// For 1 x 2 x 3 with r = 0.2 this is 2.496 + 2.672 + 0.603 + 0.034 = 5.805, against 6 for the
    /// sharp box.
    /// </summary>
    private static float RoundedBoxVolume(float a, float b, float c, float r)
    {
        float x = a - 2 * r, y = b - 2 * r, z = c - 2 * r;
        return x * y * z + 2 * r * (x * y + y * z + x * z) + MathF.PI * r * r * (x + y + z) + 4f / 3f * MathF.PI * r * r * r;
    }

    /// <summary>
    /// Expected counts include vertices repeated for normals or texture seams. A box has 6 x 4 =
    /// 24; a cylinder with 12 segments has two side rings of 13 and two caps of 12 rim points plus
    /// a centre, 52 in all. The extruded star has two caps of 10 and four vertices for each of its
    /// 10 sides.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_are_welded_watertight_and_face_outwards(string name, Func<Mesh> build, float volume, bool convex, int vertices, Vector3 size)
    {
        var m = build();
        AssertWellFormed(m);
        AssertWindingFollowsNormals(m);
        AssertWatertight(m);
        // Facing away from the centroid is a valid test for convex shapes only; the inner side of
        // a torus rightly faces its centre.
        if (convex) AssertOutwardFromCentroid(m);
        // The volume is signed, so triangles wound the wrong way round give a negative result.
        float v = Volume(m);
        Assert.True(v > 0, $"{name} is inside out (volume {v})");
        // NaN means that only the sign is checked. For the cylinder, the 12-sided base has area 3
        // and the height is 2, so 6 is expected and 5.82 to 6.006 is accepted.
        if (!float.IsNaN(volume)) Assert.InRange(v, volume * 0.97f, volume * 1.001f); // facets lie inside the true surface
        Assert.Equal(vertices, m.VertexCount);
        Assert.True(vertices == MeshBuilder.Weld(m).VertexCount, $"{name}: {MeshBuilder.Weld(m).VertexCount} after welding"); // nothing left to weld
        Assert.Equal(size.X, m.Bounds.Size.X, 3);
        Assert.Equal(size.Y, m.Bounds.Size.Y, 3);
        Assert.Equal(size.Z, m.Bounds.Size.Z, 3);
    }

    /// <summary>
    /// The vase and the star are left out because they are not centred: the vase's profile runs
    /// from y = 0 to 1, and the star reaches 1 to the right but just 0.809 to the left.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("rounded box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("torus")]
    public void Primitives_are_centred_on_the_origin(string name)
    {
        // Looks the row up by its name in column 0 and takes the builder from column 1. A name
        // that isn't in the table makes First throw.
        var build = ClosedShapes.Select(r => r).First(r => (string)r[0] == name)[1];
        var m = ((Func<Mesh>)build)();
        Assert.True(m.Bounds.Center.Length() < 1e-4f, $"{name} centre {m.Bounds.Center}");
    }

    [Fact]
    public void Sphere_and_capsule_normals_are_radial()
    {
        var s = MeshBuilder.Sphere(2f, 6, 10);
        for (int i = 0; i < s.VertexCount; i++)
            Assert.True(Vector3.Distance(s.Normals[i], s.Positions[i] / 2f) < 1e-4f);
        var c = MeshBuilder.Capsule(0.5f, 2f);
        for (int i = 0; i < c.VertexCount; i++)
        {
            var p = c.Positions[i];
            // The nearest point on the capsule's inner segment. With radius 0.5 and height 2 it
            // runs from -0.5 to 0.5, so the top at y = 1 is measured from 0.5 and its normal comes
            // out as (0, 1, 0).
            var core = new Vector3(0, Math.Clamp(p.Y, -0.5f, 0.5f), 0);
            Assert.True(Vector3.Distance(c.Normals[i], (p - core) / 0.5f) < 1e-4f, $"capsule normal {i}");
        }
    }

    [Fact]
    public void Rounded_box_radius_is_limited_and_zero_radius_is_a_box()
    {
        // A radius of 5 can't fit a unit box and is held to half the side, 0.5, which puts each
        // vertex 0.5 from the centre.
        var round = MeshBuilder.RoundedBox(new Vector3(1, 1, 1), 5f, 3);
        Assert.All(round.Positions, p => Assert.InRange(p.Length(), 0.499f, 0.501f)); // a sphere at most
        AssertWatertight(round);
        Assert.Equal(24, MeshBuilder.RoundedBox(Vector3.One, 0f).VertexCount);
    }

    [Fact]
    public void Open_shapes_face_the_documented_way()
    {
        var quad = MeshBuilder.Quad(2, 1);
        AssertWellFormed(quad);
        // The second argument is a position in the index array, so 0 and 3 are the quad's two
        // triangles. Both must face -Z.
        Assert.True(FaceNormal(quad, 0).Z < 0 && FaceNormal(quad, 3).Z < 0);
        Assert.Equal(new Vector2(0, 0), quad.Uvs[Array.FindIndex(quad.Positions, p => p.X < 0 && p.Y > 0)]); // top left reads the texture's top left

        // The second ring sector has an inner radius of 0, where the inner edge shrinks to a point
        // and could leave triangles without area.
        foreach (var flat in new[] { MeshBuilder.Disk(1f, 16), MeshBuilder.RingSector(0.5f, 1f, 0, 90, 8), MeshBuilder.RingSector(0f, 1f, 30, 300, 8), MeshBuilder.Plane(2, 3) })
        {
            AssertWellFormed(flat);
            AssertWindingFollowsNormals(flat);
            for (int t = 0; t < flat.Indices.Length; t += 3) Assert.True(FaceNormal(flat, t).Y > 0, flat.Name);
            Assert.All(flat.Positions, p => Assert.Equal(0f, p.Y));
        }
        // Sixteen rim vertices and one centre; no seam vertex is repeated.
        Assert.Equal(17, MeshBuilder.Disk(1f, 16).VertexCount);
    }

    /// <summary>
    /// Angles run from +X towards +Z in degrees, and the bounds show which part of the circle was
    /// covered.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 1f)]       // quarter from +X to +Z
    [InlineData(90f, 180f, -1f, 0f, 0f, 1f)]    // quarter from +Z to -X
    [InlineData(180f, 0f, -1f, 1f, 0f, 1f)]     // reversed angles are sorted: the +Z half
    public void Ring_sector_spans_its_angles(float start, float end, float minX, float maxX, float minZ, float maxZ)
    {
        var m = MeshBuilder.RingSector(0.5f, 1f, start, end, 16);
        Assert.Equal(minX, m.Bounds.Min.X, 3);
        Assert.Equal(maxX, m.Bounds.Max.X, 3);
        Assert.Equal(minZ, m.Bounds.Min.Z, 3);
        Assert.Equal(maxZ, m.Bounds.Max.Z, 3);
        float area = 0f;
        for (int t = 0; t < m.Indices.Length; t += 3) area += FaceNormal(m, t).Length() / 2f;
        // A face normal here is a cross product, twice the triangle's area long, hence the halving
        // above. A quarter of the ring has area 0.589 and the half about 1.178. Abs is needed for
        // the reversed row, and the tolerance allows for flat segments cutting inside the arc.
        Assert.Equal(MathF.PI * (1f - 0.25f) / 4f * (MathF.Abs(end - start) / 90f), area, 0.03f);
    }

    [Fact]
    public void Extrusion_handles_either_direction_and_concave_outlines()
    {
        var l = new Vector2[] { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3) }; // an L, area 4
        // The outline is given counter-clockwise and then reversed. Both must produce an
        // outward-facing solid of volume 4 x 0.5 = 2.
        foreach (var outline in new[] { l, l.Reverse().ToArray() })
        {
            var m = MeshBuilder.Extrude(outline, 0.5f);
            AssertWellFormed(m);
            AssertWindingFollowsNormals(m);
            AssertWatertight(m);
            Assert.Equal(4f * 0.5f, Volume(m), 3);
        }
        // Three points of which two are equal leave no area to extrude, so the outline is refused.
        Assert.Throws<ArgumentException>(() => MeshBuilder.Extrude(new[] { Vector2.Zero, Vector2.One, Vector2.One }, 1f));
    }

    [Fact]
    public void Ear_clipping_covers_a_concave_polygon_exactly()
    {
        var tris = EarClipper.Triangulate(Star);
        // A simple polygon with n corners splits into n - 2 triangles, so the star gives 8
        // triangles and 24 indices.
        Assert.Equal((Star.Length - 2) * 3, tris.Count);
        float area = 0f;
        for (int t = 0; t < tris.Count; t += 3)
        {
            var a = Star[tris[t]];
            var b = Star[tris[t + 1]];
            var c = Star[tris[t + 2]];
            float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            // A strict comparison, so triangles with no area fail as well as clockwise ones.
            Assert.True(cross > 0, "triangles are counter-clockwise");
            area += cross / 2f;
        }
        // SignedArea2 returns twice the area. Since each triangle's area is positive, a sum equal
        // to the polygon's rules out triangles that overlap or spill outside it.
        Assert.Equal(EarClipper.SignedArea2(Star) / 2f, area, 4);
    }

    [Fact]
    public void Lathe_repeated_point_makes_a_hard_edge()
    {
        var smooth = MeshBuilder.Lathe(new[] { new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) }, 8);
        // Same outline as above, but (1, 1) appears twice, so the side and the lid each get their
        // own rim vertices.
        var hard = MeshBuilder.Lathe(new[] { new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 1), new Vector2(0, 1) }, 8);
        // Finds the first rim vertex at height 1. Its distance from the origin is about 1.414,
        // while the lid's centre is at 1, so the limit of 1.2 leaves the centre out.
        int SideTop(Mesh m) => Array.FindIndex(m.Positions, p => MathF.Abs(p.Y - 1) < 1e-5f && p.Length() > 1.2f);
        // A horizontal and an upward normal averaged equally would give about 0.707; the lower
        // limit leaves room for other weightings.
        Assert.True(smooth.Normals[SideTop(smooth)].Y > 0.3f);              // averaged across the rim
        Assert.Equal(0f, hard.Normals[SideTop(hard)].Y, 4);                 // side stays horizontal
        Assert.Contains(hard.Normals, n => n.Y > 0.999f);                    // the lid faces straight up
        // A single point has no segment to turn, so the profile is refused.
        Assert.Throws<ArgumentException>(() => MeshBuilder.Lathe(new[] { Vector2.One }, 8));
    }
}
