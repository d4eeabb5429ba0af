using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Characters;

/// <summary>A kit's meshes whatever else is being built beside it: its lists are lent by a pool and handed back at each build.</summary>
public class KitBuildTests
{
    private static void Head(Kit k) => k.With(Color.White).Sphere(new Vector3(0, 1, 0), 0.3f, 10, 6);

    private static void Brim(Kit k) => k.With(new Color(0.9f, 0.4f, 0.6f)).Cylinder(Vector3.Zero, new Vector3(0, 0.05f, 0), 0.5f, 0.5f, 14);

    private static void Bow(Kit k) => k.With(new Color(0.3f, 0.5f, 1f)).Box(new Vector3(0.2f, 0.1f, 0), new Vector3(0.1f, 0.06f, 0.04f));

    private static Mesh Fresh(string name, params Action<Kit>[] parts)
    {
        var k = new Kit();
        foreach (var part in parts) part(k);
        return k.Build(name);
    }

    private static void AssertSame(Mesh expected, Mesh actual)
    {
        Assert.Equal(expected.Positions, actual.Positions);
        Assert.Equal(expected.Normals, actual.Normals);
        Assert.Equal(expected.Uvs, actual.Uvs);
        Assert.Equal(expected.Colors, actual.Colors);
        Assert.Equal(expected.Indices, actual.Indices);
    }

    [Fact]
    public void Kits_filled_side_by_side_and_built_in_any_order_each_keep_their_own_geometry()
    {
        var head = Fresh("head", Head, Bow);
        var brim = Fresh("brim", Brim);

        var a = new Kit();
        var b = new Kit();
        Head(a);
        Brim(b);
        Bow(a);
        var builtB = b.Build("b"); // b's lists go back to the pool while a still fills its own
        var c = new Kit();
        Brim(c);
        AssertSame(head, a.Build("a"));
        AssertSame(brim, builtB);
        AssertSame(brim, c.Build("c"));
    }

    [Fact]
    public void A_kit_used_again_after_a_build_goes_on_from_what_it_built_and_leaves_that_mesh_alone()
    {
        var first = new Kit();
        Head(first);
        var head = first.Build("head");
        var headCopy = head.Clone();
        Fresh("between", Brim, Bow); // another kit takes the lists the first one gave back

        Assert.Equal(head.VertexCount, first.VertexCount);
        Assert.False(first.IsEmpty);
        Bow(first);
        AssertSame(Fresh("whole", Head, Bow), first.Build("whole"));
        AssertSame(headCopy, head);

        var again = first.Build("again"); // built twice over: the same geometry in arrays of its own
        AssertSame(Fresh("whole", Head, Bow), again);
        Assert.True(new Kit().IsEmpty);
        Assert.Equal(0, new Kit().Build("empty").VertexCount);
    }
}
