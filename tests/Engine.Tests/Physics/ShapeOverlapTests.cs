/*
 * Checks collider shapes and the trigger events that physics raises from them. Make builds one
 * collider of a given kind on its own GameObject, and the first two tests turn such colliders into
 * shapes with ComputeShape and ask ShapeMath.Overlap about them directly. The last test runs the
 * engine for one frame on a random scene and compares the enter events its probes collect with an
 * all-pairs check through the same Overlap. A HeadlessHost is created at the start of each test,
 * before any GameObject.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests;

public class ShapeOverlapTests
{
    /// <summary>
    /// The kind picks the collider and also names the object. Scale is uniform, so a unit box at
    /// scale 2 has half size 1 and a sphere has radius 1. An unknown kind throws, so a typing error
    /// in the test data can't pass unnoticed.
    /// </summary>
    private static Collider Make(string kind, Vector3 pos, float yawDegrees = 0f, float scale = 1f)
    {
        var go = new GameObject(kind);
        go.Transform.Position = pos;
        go.Transform.Rotation = MathUtil.Euler(0, yawDegrees, 0);
        go.Transform.LocalScale = new Vector3(scale);
        switch (kind)
        {
            case "box": return go.AddComponent<BoxCollider>(); // 1 x 1 x 1
            case "sphere": return go.AddComponent<SphereCollider>(); // radius 0.5
            case "capsuleX":
            {
                var c = go.AddComponent<CapsuleCollider>();
                c.Direction = CapsuleDirection.X; // 2 long, radius 0.5, segment x in [-0.5, 0.5]
                return c;
            }
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// Distances sit just either side of contact. A unit box turned 45 degrees reaches 0.707 along
    /// X, so with a straight box's 0.5 they meet at 1.207: 1.15 touches, 1.25 doesn't. A sphere at
    /// (0.9, 0.9) is 0.566 from the corner (0.5, 0.5), beyond its radius, while at (0.8, 0.8) it is
    /// 0.424. The capsule's end reaches 1, so it meets the turned box at 1.707.
    /// </summary>
    [Theory]
    // Rotated boxes: AABBs overlap but the boxes do not (the corner gap of a 45 degree turn).
    [InlineData("box", 45f, "box", 0f, 1.25f, 0f, 0f, false)]
    [InlineData("box", 45f, "box", 0f, 1.15f, 0f, 0f, true)]
    [InlineData("box", 45f, "box", 45f, 0.95f, 0f, 0.95f, false)]
    // Sphere near a box corner: inside the AABB of the box, outside its rounded reach.
    [InlineData("box", 0f, "sphere", 0f, 0.9f, 0f, 0.9f, false)]
    [InlineData("box", 0f, "sphere", 0f, 0.8f, 0f, 0.8f, true)]
    // Capsule side against a sphere, and the capsule cap.
    [InlineData("capsuleX", 0f, "sphere", 0f, 0.3f, 0.99f, 0f, true)]
    [InlineData("capsuleX", 0f, "sphere", 0f, 0.3f, 1.01f, 0f, false)]
    [InlineData("capsuleX", 0f, "sphere", 0f, 1.49f, 0f, 0f, true)]
    [InlineData("capsuleX", 0f, "sphere", 0f, 1.51f, 0f, 0f, false)]
    // Capsule against a turned box: the capsule's end passes the box's diagonal.
    [InlineData("box", 45f, "capsuleX", 0f, 1.7f, 0f, 0f, true)]
    [InlineData("box", 45f, "capsuleX", 0f, 1.715f, 0f, 0f, false)]
    [InlineData("box", 45f, "capsuleX", 0f, 1.7f, 0f, 0.5f, false)]
    [InlineData("capsuleX", 90f, "capsuleX", 0f, 0f, 0f, 0.6f, true)]
    [InlineData("capsuleX", 0f, "capsuleX", 0f, 0f, 1.01f, 0f, false)]
    public void Shapes_overlap_only_when_their_volumes_touch(string a, float yawA, string b, float yawB, float x, float y, float z, bool expected)
    {
        _ = new HeadlessHost();
        var ca = Make(a, Vector3.Zero, yawA);
        var cb = Make(b, new Vector3(x, y, z), yawB);
        ca.ComputeShape(out var sa);
        cb.ComputeShape(out var sb);
        Assert.Equal(expected, ShapeMath.Overlap(sa, sb));
        // Asked in both orders, because the answer must not depend on which shape is passed first.
        Assert.Equal(expected, ShapeMath.Overlap(sb, sa));
    }

    [Fact]
    public void Scale_grows_the_shapes()
    {
        _ = new HeadlessHost();
        var box = (BoxCollider)Make("box", Vector3.Zero, 0f, 2f);
        box.Center = new Vector3(0.5f, 0, 0); // world centre x = 1, half size 1
        Assert.Equal(new Bounds(new Vector3(0, -1, -1), new Vector3(2, 1, 1)), box.Bounds);
        // The box spans x from 0 to 2. At 2.95 the sphere reaches down to 1.95 and overlaps; at
        // 3.05 it stops at 2.05 and misses.
        var sphere = Make("sphere", new Vector3(2.95f, 0, 0), 0f, 2f); // radius 1
        sphere.ComputeShape(out var ss);
        box.ComputeShape(out var bs);
        Assert.True(ShapeMath.Overlap(bs, ss));
        sphere.Transform.Position = new Vector3(3.05f, 0, 0);
        // The shape has to be computed again after the move, or the check would still use the old
        // position.
        sphere.ComputeShape(out ss);
        Assert.False(ShapeMath.Overlap(bs, ss));
    }

    [Fact]
    public void The_grid_finds_exactly_the_pairs_a_brute_force_check_finds()
    {
        // The frame time equals the fixed step, so one frame stands for one physics step and the
        // probes should hear enters only.
        var host = new HeadlessHost { FrameTime = Time.FixedStep };
        // A fixed seed gives the same scene on each run, so a failure can be repeated.
        Rand.Seed(7);
        var colliders = new List<Collider>();
        var enters = new List<(int, int)>();
        for (int i = 0; i < 220; i++)
        {
            // Triggers follow i % 3 and kinds follow i % 5, so within any 15 indices each kind
            // appears both as a trigger and as a solid.
            bool trigger = i % 3 == 0;
            string kind = (i % 5) switch { 0 or 1 => "box", 2 or 3 => "sphere", _ => "capsuleX" };
            var c = Make(kind, new Vector3(Rand.Range(-15f, 15f), Rand.Range(-0.5f, 0.5f), Rand.Range(-15f, 15f)),
                Rand.Range(0f, 360f), Rand.Range(0.3f, 3f));
            c.IsTrigger = trigger;
            // Only solids get a body. That is enough for a trigger and solid pair to raise events,
            // as the pair table in TriggerEventTests shows.
            if (!trigger) c.GameObject.AddComponent<KinematicBody>();
            // The lambda needs its own copy: it would otherwise capture the loop variable, which
            // is 220 by the time events arrive.
            int index = i;
            c.GameObject.AddComponent<PairProbe>().OnEnterOther = other => enters.Add((index, colliders.IndexOf(other)));
            c.GameObject.Name = "c" + i;
            colliders.Add(c);
        }
        host.RunFrames(1);

        var expected = new HashSet<(int, int)>();
        for (int i = 0; i < colliders.Count; i++)
        for (int j = 0; j < colliders.Count; j++)
        {
            // Keeps only pairs with the trigger as i and the solid as j, so each such pair is
            // tested once. Both orders are then added, since the probes on both objects report the
            // contact.
            if (!colliders[i].IsTrigger || colliders[j].IsTrigger) continue;
            colliders[i].ComputeShape(out var si);
            colliders[j].ComputeShape(out var sj);
            if (ShapeMath.Overlap(si, sj)) { expected.Add((i, j)); expected.Add((j, i)); }
        }
        // Guards against an empty comparison. Each touching pair adds two entries, so more than 20
        // entries means at least 11 pairs.
        Assert.True(expected.Count > 20, "the random scene should have contacts");
        // The list's count is compared before the sets, because turning the list into a set would
        // hide an enter that was sent twice.
        Assert.Equal(expected.Count, enters.Count);
        Assert.Equal(expected, enters.ToHashSet());
    }

    private sealed class PairProbe : Behaviour
    {
        public Action<Collider>? OnEnterOther;

        protected internal override void OnTriggerEnter(Collider other) => OnEnterOther?.Invoke(other);
    }
}
