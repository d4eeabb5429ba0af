/*
 * Sets up a trigger zone and a mover with a body, each with its own TriggerRecorder, so that a
 * test can read the events from both sides. MoveInside and MoveOutside just set the position; Step
 * has to follow before the logs can show the change.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests;

/// <summary>A trigger box at the origin and a moving body with a sphere, stepped one fixed step per frame.</summary>
internal sealed class PhysicsFixture
{
    public readonly HeadlessHost Host = new() { FrameTime = Time.FixedStep };
    public readonly GameObject Zone;
    public readonly BoxCollider ZoneCollider;
    public readonly TriggerRecorder ZoneLog;
    public readonly GameObject Mover;
    public readonly SphereCollider MoverCollider;
    public readonly TriggerRecorder MoverLog;

    public PhysicsFixture()
    {
        Zone = new GameObject("zone");
        ZoneCollider = Zone.AddComponent<BoxCollider>();
        ZoneCollider.IsTrigger = true;
        ZoneCollider.Size = new Vector3(2, 2, 2);
        ZoneLog = Zone.AddComponent<TriggerRecorder>();

        Mover = new GameObject("mover");
        Mover.AddComponent<KinematicBody>();
        MoverCollider = Mover.AddComponent<SphereCollider>();
        MoverCollider.Radius = 0.5f;
        MoverLog = Mover.AddComponent<TriggerRecorder>();
        // The sphere reaches down to x = 4.5 and the zone ends at x = 1, so the two start apart.
        Mover.Transform.Position = new Vector3(5, 0, 0);
    }

    public void Step(int steps = 1) => Host.RunFrames(steps);

    public void MoveInside() => Mover.Transform.Position = Vector3.Zero;

    public void MoveOutside() => Mover.Transform.Position = new Vector3(5, 0, 0);
}
