/*
 * Checks transform maths and the object tree: world and local values, reparenting, sibling order,
 * Euler angles, LookAt, Rotate and Translate. Angles are in degrees, +Y is up, +Z is forward, and
 * right is up x forward. Results are floats, so Near and SameRotation compare them within a
 * tolerance. Tests that need a turned and scaled parent take it from Parent. A HeadlessHost comes
 * first wherever objects are made; the tests that use only MathUtil do without one.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.Core;

public class TransformTests
{
    private const float Eps = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual, float eps = Eps) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares by the angle between the two, not by components, since a quaternion and its
    /// negation are the same rotation.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathUtil.Angle(expected, actual) < 0.05f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Position, yaw and scale all differ from their defaults, so leaving one out of the chain
    /// changes a child's world values.
    /// </summary>
    private static GameObject Parent()
    {
        var p = new GameObject("p");
        p.Transform.LocalPosition = new Vector3(10, 0, 0);
        p.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        p.Transform.LocalScale = new Vector3(2, 2, 2);
        return p;
    }

    [Fact]
    public void World_values_combine_the_parent_chain_and_setting_them_solves_for_the_local_ones()
    {
        _ = new HeadlessHost();
        var p = Parent();
        var c = new GameObject("c", p.Transform);
        // Scaled by 2 this is (0, 0, 2), turned by the yaw (2, 0, 0), and with the parent's
        // position (12, 0, 0).
        c.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Yaw 90 turns +Z into +X; the parent's scale doubles the offset.
        Near(new Vector3(12, 0, 0), c.Transform.Position);
        Near(new Vector3(2, 2, 2), c.Transform.LossyScale);
        Near(Vector3.UnitX, c.Transform.Forward);

        // The world offset from the parent is (0, 4, 0). The yaw leaves Y alone and the scale
        // halves it, which gives a local (0, 2, 0).
        c.Transform.Position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), c.Transform.LocalPosition);
        // The local yaw has to cancel the parent's 90, and -90 reads back as 270 because angles
        // are given from 0 to 360.
        c.Transform.Rotation = Quaternion.Identity;
        Near(new Vector3(0, 270, 0), c.Transform.LocalEulerAngles, 0.01f);

        // A parent's move drags the cached world values of the whole subtree.
        var g = new GameObject("g", c.Transform);
        g.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Reading the position here fills the cached value, so the check after the parent's move
        // would catch a stale one.
        var before = g.Transform.Position;
        p.Transform.Position += new Vector3(0, 0, 5);
        Near(before + new Vector3(0, 0, 5), g.Transform.Position);

        var local = new Vector3(0.3f, -2f, 7f);
        Near(local, g.Transform.InverseTransformPoint(g.Transform.TransformPoint(local)));
        // A direction takes on the rotation only; the scale of 2 in the chain does not lengthen
        // it.
        Near(g.Transform.Forward, g.Transform.TransformDirection(Vector3.UnitZ));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_world_or_local_values_as_asked(bool worldPositionStays)
    {
        _ = new HeadlessHost();
        var p = Parent();
        var c = new GameObject("c");
        // The object has no parent yet, so its world values are also its local ones, which the
        // second case relies on.
        c.Transform.Position = new Vector3(1, 2, 3);
        c.Transform.EulerAngles = new Vector3(0, 30, 0);
        var worldBefore = c.Transform.Position;
        var rotBefore = c.Transform.Rotation;

        c.Transform.SetParent(p.Transform, worldPositionStays);

        Assert.Same(p.Transform, c.Transform.Parent);
        Assert.DoesNotContain(c, Runtime.Current.Roots);
        if (worldPositionStays)
        {
            Near(worldBefore, c.Transform.Position);
            SameRotation(rotBefore, c.Transform.Rotation);
            // World scale stays 1 under a parent scaled by 2, so the local scale must have become
            // 0.5.
            Near(Vector3.One, c.Transform.LossyScale);
        }
        else
        {
            Near(new Vector3(1, 2, 3), c.Transform.LocalPosition);
            Near(Vector3.One, c.Transform.LocalScale);
            // The local offset (1, 2, 3) doubles to (2, 4, 6), the yaw turns it to (6, 4, -2), and
            // the object ends at (16, 4, -2).
            Near(p.Transform.TransformPoint(new Vector3(1, 2, 3)), c.Transform.Position);
        }

        c.Transform.SetParent(null);
        Assert.Contains(c, Runtime.Current.Roots);
    }

    [Fact]
    public void Parenting_an_object_under_itself_or_its_descendant_is_refused()
    {
        _ = new HeadlessHost();
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        // Either call would close a loop in the parent chain, which world values are combined
        // along.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(a.Transform));
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Sibling_order_follows_insertion_and_can_be_changed_for_children_and_roots()
    {
        _ = new HeadlessHost();
        var p = new GameObject("p");
        var a = new GameObject("a", p.Transform);
        var b = new GameObject("b", p.Transform);
        var c = new GameObject("c", p.Transform);
        Assert.Equal([0, 1, 2], new[] { a, b, c }.Select(x => x.Transform.GetSiblingIndex()));

        c.Transform.SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], p.Transform.Children.Select(t => t.Name));
        // From c, a, b this gives a, b, c; moving a to index 1 then gives b, a, c.
        c.Transform.SetAsLastSibling();
        a.Transform.SetSiblingIndex(1);
        Assert.Equal(["b", "a", "c"], p.Transform.Children.Select(t => t.Name));
        Assert.Same(b.Transform, p.Transform.GetChild(0));

        var r2 = new GameObject("r2");
        // An object without a parent takes its sibling index from the runtime's list of roots, so
        // it moves ahead of p.
        r2.Transform.SetAsFirstSibling();
        Assert.Equal(0, r2.Transform.GetSiblingIndex());
        Assert.Same(r2, Runtime.Current.Roots[0]);
        Assert.Same(c.Transform, p.Transform.Find("c"));
        var deep = new GameObject("deep", c.Transform);
        // A slash steps down one level by name; a has no child of that name, so the same search
        // through it gives null.
        Assert.Same(deep.Transform, p.Transform.Find("c/deep"));
        Assert.Null(p.Transform.Find("a/deep"));
    }

    /// <summary>
    /// Each row holds the angles x, y, z, then the expected forward, then the expected up. A pitch
    /// of +90 points forward straight down, and a roll of +90 turns up towards -X.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 1, 0, 1, 0)]
    [InlineData(0, 90, 0, 1, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1, 0, 1, 0)]
    [InlineData(90, 0, 0, 0, -1, 0, 0, 0, 1)]
    [InlineData(-90, 0, 0, 0, 1, 0, 0, 0, -1)]
    [InlineData(0, 0, 90, 0, 0, 1, -1, 0, 0)]
    public void Euler_angles_give_the_expected_directions(float x, float y, float z,
        float fx, float fy, float fz, float ux, float uy, float uz)
    {
        _ = new HeadlessHost();
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
        Near(new Vector3(ux, uy, uz), t.Up);
        Near(Vector3.Cross(t.Up, t.Forward), t.Right); // right = up x forward
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(80, 200, 350)]
    [InlineData(300, 45, 10)]
    [InlineData(0, 359, 0)]
    [InlineData(45, 135, 270)]
    public void Euler_angles_round_trip_in_0_to_360(float x, float y, float z)
    {
        var e = new Vector3(x, y, z);
        var back = MathUtil.ToEuler(MathUtil.Euler(e));
        // Compares the angles themselves, so 359 must come back as 359 and not as -1. The pitches
        // used stay clear of the range from 90 to 270, where other angles can describe the same
        // rotation.
        Near(e, back, 0.01f);
        SameRotation(MathUtil.Euler(e), MathUtil.Euler(back));
    }

    [Fact]
    public void Euler_angles_near_the_pole_still_give_the_same_rotation()
    {
        var e = new Vector3(90, 30, 20);
        // At a pitch of 90, yaw and roll turn about the same line, so different angles give one
        // rotation. Only the rotation is compared, not the angles.
        SameRotation(MathUtil.Euler(e), MathUtil.Euler(MathUtil.ToEuler(MathUtil.Euler(e))));
    }

    [Fact]
    public void LookAt_turns_forward_to_the_target_with_up_kept_upward()
    {
        _ = new HeadlessHost();
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 0, 1);
        // The offset to the target is (0, 3, 4) with length 5, so forward becomes (0, 0.6, 0.8).
        t.LookAt(new Vector3(1, 3, 5));
        Near(Vector3.Normalize(new Vector3(0, 3, 4)), t.Forward);
        Assert.True(t.Up.Y > 0);
        Assert.True(MathF.Abs(Vector3.Dot(t.Right, Vector3.UnitY)) < Eps); // no roll

        var rot = t.Rotation;
        t.LookAt(t.Position); // degenerate: keeps the rotation
        SameRotation(rot, t.Rotation);

        t.LookAt(t.Position + Vector3.UnitY); // straight up still gives a valid frame
        Near(Vector3.UnitY, t.Forward);
    }

    [Fact]
    public void Rotate_and_Translate_work_in_local_space_by_default()
    {
        _ = new HeadlessHost();
        var t = new GameObject("t").Transform;
        t.Rotate(new Vector3(0, 90, 0));
        // The yaw of 90 has turned local +Z into world +X, so the move ends at (2, 0, 0).
        t.Translate(new Vector3(0, 0, 2));
        Near(new Vector3(2, 0, 0), t.Position);
        t.Translate(new Vector3(0, 0, 2), worldSpace: true);
        Near(new Vector3(2, 0, 2), t.Position);
        // Forward is world +X by now, and a turn about world X would leave it there. That it ends
        // pointing down shows the axis is taken as local.
        t.Rotate(Vector3.UnitX, 90);
        Near(new Vector3(0, -1, 0), t.Forward);
    }
}
