/*
 * Checks that physics follows changes made between steps: moved parents, new sizes and centres,
 * new or disabled bodies. In the theory a zone and a solid are set up so that no trigger event can
 * occur, one thing is changed, and a single step must then log the entry. The ray test runs no
 * frame at all, so Raycast has to work from the present transform and size.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests;

/// <summary>
/// Colliders keep their world shape and their body between steps; every change that moves a
/// shape or hands a collider to another body must still be seen on the next step and by rays.
/// </summary>
public class ColliderCacheTests
{
    public static TheoryData<string> Changes => new()
    {
        "zone's parent moved", "zone grown", "zone's centre moved", "plain collider put under a body", "body added to the plain collider",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_made_between_steps_is_seen_on_the_next_step(string change)
    {
        var host = new HeadlessHost { FrameTime = Time.FixedStep };
        var holder = new GameObject("holder");
        var zone = new GameObject("zone", holder.Transform);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var log = zone.AddComponent<TriggerRecorder>();
        holder.Transform.Position = new Vector3(10, 0, 0);

        // A solid at the origin: with a body for the first three changes, without one for the others.
        bool plain = change.Contains("plain", StringComparison.Ordinal);
        var solid = new GameObject("solid");
        solid.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = new GameObject("body");
        if (!plain) solid.AddComponent<KinematicBody>();
        else
        {
            body.AddComponent<KinematicBody>();
            holder.Transform.Position = Vector3.Zero;
        }
        host.RunFrames(2);
        // The log is empty for one of two reasons: the zone is 10 m away, or it overlaps a solid
        // that has no body, which raises no trigger event.
        Assert.Empty(log.Log);

        switch (change)
        {
            case "zone's parent moved": holder.Transform.Position = Vector3.Zero; break;
            // Half of 22 is 11, so the zone centred at x = 10 now reaches x = -1 and covers the
            // solid at the origin.
            case "zone grown": box.Size = new Vector3(22, 2, 2); break;
            case "zone's centre moved": box.Center = new Vector3(-10, 0, 0); break;
            case "plain collider put under a body": solid.Transform.SetParent(body.Transform); break;
            case "body added to the plain collider": solid.AddComponent<KinematicBody>(); break;
        }
        host.RunFrames(1);
        // The entry names the collider's own object, "solid", also when its body sits on the
        // parent.
        Assert.Equal(["Enter:solid"], log.Log);
    }

    [Fact]
    public void A_disabled_body_stops_pairing_and_a_re_enabled_one_pairs_again()
    {
        var f = new PhysicsFixture();
        f.MoveInside();
        f.Step();
        Assert.Equal(1, f.ZoneLog.Count("Enter:mover"));
        f.Mover.GetComponent<KinematicBody>()!.Enabled = false;
        f.Step(2);
        // The mover has not left the zone; losing its body is what ends the pair. The counts are
        // running totals, so the 2 further down stands for a second entry.
        Assert.Equal(1, f.ZoneLog.Count("Exit:mover"));
        f.Mover.GetComponent<KinematicBody>()!.Enabled = true;
        f.Step();
        Assert.Equal(2, f.ZoneLog.Count("Enter:mover"));
    }

    [Fact]
    public void Rays_see_where_a_collider_is_now_and_how_big()
    {
        var host = new HeadlessHost();
        var go = new GameObject("wall");
        var box = go.AddComponent<BoxCollider>();
        go.Transform.Position = new Vector3(0, 0, 5);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);
        go.Transform.Position = new Vector3(0, 0, 8);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out hit));
        Assert.Equal(7.5f, hit.Distance, 3);
        box.Size = new Vector3(1, 1, 5);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out hit));
        // The box centre is at z = 8 and the new depth is 5, so the near face is at 8 - 2.5 = 5.5.
        Assert.Equal(5.5f, hit.Distance, 3);
        go.Transform.Position = new Vector3(3, 0, 8);
        // At x = 3 the box of width 1 begins at 2.5, clear of a ray along x = 0.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out _));
        _ = host;
    }
}
