/*
 * Checks which trigger messages are sent, to whom and in what order. Most tests take a
 * PhysicsFixture, move its mover in or out of its zone, advance by whole steps and read the logs
 * that TriggerRecorder components fill on the two sides. Moves and switches between steps take
 * effect in the logs only once Step has run, so each test changes the scene first and steps after.
 * One test builds its own pairs on a HeadlessHost to vary which side is a trigger and which has a
 * body.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests;

public class TriggerEventTests
{
    [Fact]
    public void A_body_passing_through_gets_enter_then_stay_each_later_step_then_exit_on_both_objects()
    {
        var f = new PhysicsFixture();
        f.Step(2);
        Assert.Empty(f.ZoneLog.Log);

        // Four steps inside give one Enter and three Stays. Of the three steps outside, the first
        // gives the Exit and the other two must add nothing.
        f.MoveInside();
        f.Step(4);
        f.MoveOutside();
        f.Step(3);

        string[] expectedZone = ["Enter:mover", "Stay:mover", "Stay:mover", "Stay:mover", "Exit:mover"];
        string[] expectedMover = ["Enter:zone", "Stay:zone", "Stay:zone", "Stay:zone", "Exit:zone"];
        Assert.Equal(expectedZone, f.ZoneLog.Log);
        Assert.Equal(expectedMover, f.MoverLog.Log);
    }

    [Fact]
    public void A_body_sliding_in_steps_enters_on_the_step_its_sphere_first_touches_the_box()
    {
        var f = new PhysicsFixture();
        // Box face at x = 1, sphere radius 0.5: contact once the centre is at 1.5 or closer.
        float[] xs = [2.2f, 1.8f, 1.45f, 1.2f];
        // Stays -1 until the zone's log gets its first entry, so later steps can't overwrite the
        // index.
        var enteredAt = -1;
        for (int i = 0; i < xs.Length; i++)
        {
            f.Mover.Transform.Position = new Vector3(xs[i], 0, 0);
            f.Step();
            if (enteredAt < 0 && f.ZoneLog.Log.Count > 0) enteredAt = i;
        }
        // At 1.8 the sphere reaches only to 1.3, short of the face at 1; at 1.45 it reaches 0.95.
        // Contact therefore starts at index 2, and the last position adds the single Stay.
        Assert.Equal(2, enteredAt);
        Assert.Equal(["Enter:mover", "Stay:mover"], f.ZoneLog.Log);
    }

    /// <summary>
    /// Each text is both the test's label and the key for the switch below. The checks also read
    /// its wording, so a new ending needs a case there and a look at the three flags after it.
    /// </summary>
    public static TheoryData<string> Endings => new()
    {
        "disable mover collider", "deactivate mover", "destroy mover", "destroy mover collider",
        "disable mover body", "disable zone collider", "deactivate zone parent", "destroy zone",
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Contact_ends_with_one_exit_when_a_side_goes_away(string ending)
    {
        var f = new PhysicsFixture();
        var parent = new GameObject("zoneParent");
        // The zone gets a parent so that one ending can switch it off through the hierarchy
        // instead of directly.
        f.Zone.Transform.SetParent(parent.Transform);
        f.MoveInside();
        f.Step(2);
        Assert.Equal(1, f.ZoneLog.Count("Enter:mover"));

        switch (ending)
        {
            case "disable mover collider": f.MoverCollider.Enabled = false; break;
            case "deactivate mover": f.Mover.SetActive(false); break;
            case "destroy mover": EngineObject.Destroy(f.Mover); break;
            case "destroy mover collider": EngineObject.Destroy(f.MoverCollider); break;
            case "disable mover body": f.Mover.GetComponent<KinematicBody>()!.Enabled = false; break;
            case "disable zone collider": f.ZoneCollider.Enabled = false; break;
            case "deactivate zone parent": parent.SetActive(false); break;
            case "destroy zone": EngineObject.Destroy(f.Zone); break;
        }
        // More steps than the exit needs, so a second Exit or a late Stay would show up in the
        // logs.
        f.Step(3);

        bool zoneGone = ending.Contains("zone", StringComparison.Ordinal);
        // An object that is inactive or destroyed isn't checked for messages. The destroy case
        // compares the whole text because "destroy mover collider" removes just the component and
        // leaves the object listening.
        bool moverHears = !ending.StartsWith("deactivate mover", StringComparison.Ordinal) && ending != "destroy mover";
        bool zoneHears = !ending.StartsWith("deactivate zone", StringComparison.Ordinal) && ending != "destroy zone";
        // The side that stays active hears the exit exactly once and no stay after it.
        if (zoneHears)
        {
            Assert.Equal(1, f.ZoneLog.Count("Exit:mover"));
            Assert.Equal("Exit:mover", f.ZoneLog.Log[^1]);
        }
        if (moverHears)
        {
            Assert.Equal(1, f.MoverLog.Count("Exit:zone"));
            Assert.Equal("Exit:zone", f.MoverLog.Log[^1]);
        }
        // Makes sure the checks above were not skipped for the side that remains: when the ending
        // concerns the zone the mover must have been checked, and otherwise the zone.
        Assert.True(zoneGone ? moverHears : zoneHears);
        // No pair may stay behind in the physics world after its exit, whichever side went away.
        Assert.Equal(0, f.Host.Runtime.GetSystem<PhysicsWorld>().ContactCount);
    }

    [Fact]
    public void Re_enabling_a_collider_inside_the_zone_enters_again()
    {
        var f = new PhysicsFixture();
        f.MoveInside();
        f.Step(2);
        // Two steps with the collider off give one Exit and then silence. Switching it on again
        // must start a new contact with Enter, not carry on with Stay, although the mover never
        // moved.
        f.MoverCollider.Enabled = false;
        f.Step(2);
        f.MoverCollider.Enabled = true;
        f.Step(2);
        Assert.Equal(["Enter:mover", "Stay:mover", "Exit:mover", "Enter:mover", "Stay:mover"], f.ZoneLog.Log);
    }

    [Fact]
    public void Destroying_the_mover_from_its_own_enter_handler_sends_one_exit_at_the_end_of_the_frame()
    {
        var f = new PhysicsFixture();
        // The handler sits on the zone's recorder and destroys the mover while the enter is being
        // delivered. Three steps follow, yet the log must hold no Stay, just the one Exit.
        f.ZoneLog.OnEnter = other => EngineObject.Destroy(other.GameObject);
        f.MoveInside();
        f.Step(3);
        Assert.Equal(["Enter:mover", "Exit:mover"], f.ZoneLog.Log);
        Assert.False(f.Mover.IsAlive);
    }

    /// <summary>
    /// The columns are a's trigger and body flags, then b's, then the expected result. In these
    /// rows events are raised when one side is a trigger, the other is solid, and at least one of
    /// them has a body.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, false)]    // trigger with trigger
    [InlineData(false, true, false, true, false)]  // two solid bodies
    [InlineData(true, false, false, false, false)] // trigger and a solid without any body
    [InlineData(true, false, false, true, true)]   // trigger and a body's solid collider
    [InlineData(true, true, false, false, true)]   // a body's trigger sweeping over a static solid
    public void Which_pairs_raise_events(bool aTrigger, bool aBody, bool bTrigger, bool bBody, bool fires)
    {
        var host = new HeadlessHost { FrameTime = Time.FixedStep };
        var a = Make("a", aTrigger, aBody);
        var b = Make("b", bTrigger, bBody);
        // Neither object is moved, so both spheres share the same place and overlap from the
        // start. A silent log is then due to the pair rule and not to distance.
        host.RunFrames(2);
        Assert.Equal(fires, a.Log.Count > 0);
        Assert.Equal(fires, b.Log.Count > 0);

        // Returns the recorder rather than the object, since its log is all the test reads.
        static TriggerRecorder Make(string name, bool trigger, bool body)
        {
            var go = new GameObject(name);
            if (body) go.AddComponent<KinematicBody>();
            go.AddComponent<SphereCollider>().IsTrigger = trigger;
            return go.AddComponent<TriggerRecorder>();
        }
    }

    [Fact]
    public void A_collider_on_a_child_of_the_body_reports_to_the_child_and_the_body_object_and_disabled_behaviours_hear_nothing()
    {
        var f = new PhysicsFixture();
        var child = new GameObject("feet", f.Mover.Transform);
        // The child has a collider but no body of its own, so it counts as part of the mover's
        // body.
        child.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        var childLog = child.AddComponent<TriggerRecorder>();
        // With the mover's own collider off, the child's box is the source of the contact, and
        // each log gets a single entry.
        f.MoverCollider.Enabled = false;
        // A second recorder on the same object as the mover's log, but disabled. It shows that
        // delivery is decided per behaviour and not per object.
        var muted = f.Mover.AddComponent<TriggerRecorder>();
        muted.Enabled = false;
        f.MoveInside();
        f.Step(1);
        Assert.Equal(["Enter:zone"], childLog.Log);
        Assert.Equal(["Enter:zone"], f.MoverLog.Log);
        // The zone is told about the collider that touched it, so it sees the child's name and not
        // the mover's.
        Assert.Equal(["Enter:feet"], f.ZoneLog.Log);
        Assert.Empty(muted.Log);
    }
}
