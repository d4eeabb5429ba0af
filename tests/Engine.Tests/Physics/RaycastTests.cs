/*
 * Checks Raycast and OverlapSphere against known shapes: reach, nearest hit, layer masks,
 * triggers, disabled colliders and surface normals. Most set-ups use Wall, a thin box across the z
 * axis, and shoot from the origin along z. The queries are static calls, so a test first builds a
 * HeadlessHost and then its objects; no frame is run before a query.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests;

public class RaycastTests
{
    private const int WallLayer = 6;

    /// <summary>
    /// The wall is 0.2 thick, so a ray from the origin meets its near face at z - 0.1. At 4 by 4 it
    /// is wide enough for any ray along the z axis to hit.
    /// </summary>
    private static GameObject Wall(string name, float z, int layer = WallLayer, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(0, 0, z);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 4, 0.2f);
        box.IsTrigger = trigger;
        return go;
    }

    [Theory]
    [InlineData(2f, 3f, true)]
    [InlineData(3.5f, 3f, false)]
    [InlineData(2.95f, 3f, true)]   // the near face is at 2.85
    [InlineData(3.2f, 3f, false)]   // the near face is at 3.1
    public void A_ray_reports_walls_within_reach_only(float wallZ, float reach, bool expected)
    {
        _ = new HeadlessHost();
        Wall("wall", wallZ);
        bool hit = Physics.Raycast(Vector3.Zero, Vector3.UnitZ, reach, LayerMask.GetMask(WallLayer), out var info);
        Assert.Equal(expected, hit);
        if (!expected) return;
        Assert.Equal("wall", info.GameObject!.Name);
        Assert.Equal(wallZ - 0.1f, info.Distance, 4);
        Assert.Equal(new Vector3(0, 0, wallZ - 0.1f), info.Point);
        Assert.Equal(-Vector3.UnitZ, info.Normal);
    }

    [Fact]
    public void The_nearest_collider_on_the_masked_layers_wins()
    {
        _ = new HeadlessHost();
        Wall("far", 2.5f);
        Wall("other layer", 1f, layer: 3);
        Wall("near", 1.5f);
        Wall("behind", -1f);
        // The direction is 5 long on purpose: length must not scale the result. The wall behind is
        // 0.9 away, closer than the 1.4 of "near", but lies against the ray's direction.
        Assert.True(Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 5), 10f, 1 << WallLayer, out var hit));
        Assert.Equal("near", hit.GameObject!.Name);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out hit));
        // Without a mask the layer 3 wall at z = 1 counts too and is the nearest.
        Assert.Equal("other layer", hit.GameObject!.Name);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.GetMask(2, 4), out _));
    }

    [Fact]
    public void Triggers_count_unless_excluded_and_a_ray_starting_inside_a_collider_ignores_it()
    {
        _ = new HeadlessHost();
        Wall("zone", 1f, trigger: true);
        Wall("solid", 2f);
        var own = new GameObject("own") { Layer = WallLayer };
        // The sphere surrounds the ray's origin and is on the masked layer, so it would come first
        // if a collider around the start were counted.
        own.AddComponent<SphereCollider>().Radius = 0.5f;

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 5f, 1 << WallLayer, out var hit));
        Assert.Equal("zone", hit.GameObject!.Name);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 5f, 1 << WallLayer, out hit, includeTriggers: false));
        Assert.Equal("solid", hit.GameObject!.Name);
    }

    [Fact]
    public void Inactive_and_disabled_colliders_are_not_hit()
    {
        _ = new HeadlessHost();
        var a = Wall("a", 1f);
        var b = Wall("b", 2f);
        var c = Wall("c", 3f);
        a.SetActive(false);
        b.GetComponent<BoxCollider>()!.Enabled = false;
        // The two nearer walls drop out for different reasons, an inactive object and a disabled
        // collider, which leaves c.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 5f, out var hit));
        Assert.Equal("c", hit.GameObject!.Name);
        EngineObject.Destroy(c);
        // Destroy must take effect for rays at once, as no frame passes before this query.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 5f, out _));
    }

    /// <summary>
    /// Distances follow from the centre at z = 3: the sphere and the capsule's side are 0.5 nearer,
    /// the capsule's tip 1 nearer. For the turned box at x = 0.2 the face is at 3 - (0.7071 - 0.2)
    /// = 2.4929. The offset keeps the ray off the edge at x = 0, where two faces meet and the
    /// normal would be unclear.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0f, 2.5f, -1f)]
    [InlineData("capsule side", 0f, 2.5f, -1f)]
    [InlineData("capsule along axis", 0f, 2f, -1f)]
    [InlineData("turned box", 0.2f, 2.4928932f, -0.70710677f)] // a diamond |x| + |z - 3| <= 0.7071
    public void Hits_on_round_and_turned_shapes_land_on_their_surface(string kind, float originX, float expectedDistance, float normalZ)
    {
        _ = new HeadlessHost();
        var go = new GameObject(kind);
        go.Transform.Position = new Vector3(0, 0, 3);
        Collider c = kind switch
        {
            "sphere" => go.AddComponent<SphereCollider>(),
            "capsule side" => go.AddComponent<CapsuleCollider>(), // upright, radius 0.5
            "capsule along axis" => go.AddComponent<CapsuleCollider>(), // 2 long along z: tip at z = 2
            _ => go.AddComponent<BoxCollider>(),
        };
        if (kind == "capsule along axis") ((CapsuleCollider)c).Direction = CapsuleDirection.Z;
        if (kind == "turned box") go.Transform.Rotation = MathUtil.Euler(0, 45, 0);
        Assert.True(Physics.Raycast(new Vector3(originX, 0, 0), Vector3.UnitZ, 10f, out var hit));
        Assert.Equal(expectedDistance, hit.Distance, 3);
        Assert.Equal(normalZ, hit.Normal.Z, 3);
        Assert.Equal(1f, hit.Normal.Length(), 3);
        // A point on the surface is its own closest point, so any gap here would mean that the hit
        // lies outside the shape.
        Assert.True(Vector3.Distance(hit.Point, c.ClosestPoint(hit.Point)) < 1e-3f);
    }

    [Fact]
    public void Overlap_sphere_returns_the_touching_colliders_on_the_mask()
    {
        _ = new HeadlessHost();
        Wall("near", 1f);
        Wall("far", 3f);
        Wall("near other layer", -1f, layer: 2);
        var found = Physics.OverlapSphere(Vector3.Zero, 1f, 1 << WallLayer).Select(c => c.GameObject.Name).ToArray();
        // The near wall's face is at 0.9, inside the radius of 1, though its centre is at 1; the
        // far one begins at 2.9. Without the mask the wall at -1 touches as well, which makes 2.
        Assert.Equal(["near"], found);
        Assert.Equal(2, Physics.OverlapSphere(Vector3.Zero, 1f).Length);
    }
}
