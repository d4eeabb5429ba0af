/*
 * Checks how NavAgent moves over a baked floor: walking to a destination, being pushed by code,
 * being placed, and parting from other agents. A test sets obstacles on a NavFixture, bakes the
 * grid, adds agents and runs frames, then compares positions with the walkable cells. Obstacles
 * come before Bake so that the grid holds them. A cell is blocked when its centre lies in an
 * obstacle's footprint grown by the 0.3 m agent radius, so expected edges fall on multiples of
 * 0.25.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests;

public class NavAgentTests
{
    [Fact]
    public void An_agent_walks_around_the_wall_to_its_destination_and_stops_there_facing_its_way()
    {
        var f = new NavFixture();
        f.WallWithGapOnTheRight();
        f.Bake();
        var agent = f.Agent(new Vector3(2, 0, 2));
        agent.Speed = 4f;
        agent.AngularSpeed = 720f;

        Assert.True(agent.SetDestination(new Vector3(2, 0, 8)));
        // No frame has run yet: SetDestination plans the path within the call, so HasPath and
        // RemainingDistance can be read straight after it.
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        float planned = agent.RemainingDistance;
        Assert.InRange(planned, 14f, 15.5f);

        float maxSpeed = 0f;
        // The run ends on arrival or as soon as the agent stands off the walkable floor, and both
        // give true. The IsWalkable check below tells the two apart. At 4 m/s the path of about
        // 14.5 m takes under 4 of the 10 seconds.
        bool onGrid = f.Host.RunUntil(() =>
        {
            maxSpeed = MathF.Max(maxSpeed, agent.Velocity.Length());
            return !f.Grid.IsWalkable(agent.Transform.Position) || agent.RemainingDistance < 1e-3f;
        }, 10f);
        Assert.True(onGrid);
        Assert.True(f.Grid.IsWalkable(agent.Transform.Position));
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(2, 0, 8)) < 0.01f);
        // The lower bound shows that the agent gets up to its Speed of 4, the upper one that it
        // does not overshoot it, corners included.
        Assert.InRange(maxSpeed, 3.9f, 4.01f);
        f.Host.RunFrames(2);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Last leg runs from the gap back to x = 2 (toward -x and +z): the agent faces that way.
        Assert.True(agent.Transform.Forward.X < -0.5f);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_resumes_and_stopping_distance_ends_the_walk_early()
    {
        var f = new NavFixture();
        f.Bake();
        var agent = f.Agent(new Vector3(1, 0, 1));
        agent.StoppingDistance = 1f;
        agent.SetDestination(new Vector3(1, 0, 9));
        f.Host.RunFrames(20);
        agent.IsStopped = true;
        var held = agent.Transform.Position;
        f.Host.RunFrames(20);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        agent.IsStopped = false;
        f.Host.RunFor(5f);
        // The destination is z = 9 and the stopping distance 1, so the walk ends at z = 8 with
        // about 1 m still remaining.
        Assert.Equal(8f, agent.Transform.Position.Z, 1);
        Assert.True(agent.RemainingDistance <= 1f + 1e-3f);
    }

    [Fact]
    public void An_unreachable_destination_takes_the_agent_to_the_nearest_reachable_point()
    {
        var f = new NavFixture();
        f.Obstacle(5, 5, 10, 0.2f); // splits the floor in two
        f.Bake();
        var agent = f.Agent(new Vector3(5, 0, 2));
        // True means that the destination was taken, not that it can be reached; IsPathPartial
        // tells that the path ends short of it.
        Assert.True(agent.SetDestination(new Vector3(5, 0, 8)));
        Assert.True(agent.IsPathPartial);
        f.Host.RunFor(4f);
        // The wall spans z 4.9 to 5.1, grown to 4.6 to 5.4. The cell from 4.5 has its centre at
        // 4.625 and is blocked, so the floor ends at 4.5.
        Assert.Equal(4.5f, agent.Transform.Position.Z, 2); // the last cell before the wall's inflated footprint
        Assert.Equal(5f, agent.Transform.Position.X, 2);
    }

    [Fact]
    public void A_directly_moved_agent_slides_along_a_shelf_instead_of_entering_it()
    {
        var f = new NavFixture();
        var shelf = f.Obstacle(5, 6, 4, 1); // x 3..7, z 5.5..6.5 (blocked from z = 5.2)
        f.Bake();
        var player = f.Agent(new Vector3(4, 0, 4));
        var t = player.Transform;
        float minZ = float.MaxValue;
        for (int i = 0; i < 180; i++)
        {
            // Pushed up and a little right, as a joystick would, 5 m/s for three seconds.
            t.Position += Vector3.Normalize(new Vector3(0.3f, 0, 1f)) * 5f * HeadlessHost.DefaultFrame;
            f.Host.RunFrames(1);
            Assert.True(f.Grid.IsWalkable(t.Position), $"inside the shelf at frame {i}: {t.Position}");
            // Despite its name, minZ holds the smallest gap left to z = 5.25, the edge of the last
            // free cell row before the shelf. A value from 0 to 0.01 means that the agent touched
            // that edge without crossing it.
            if (t.Position.X < 7f) minZ = MathF.Min(minZ, 5.25f - t.Position.Z);
        }
        // It slid along the shelf's near side (x keeps growing while z is held), then went on up
        // past the shelf's right end.
        Assert.InRange(minZ, 0f, 0.01f);
        Assert.True(t.Position.X > 7.3f);
        Assert.True(t.Position.Z > 6.5f);

        // With the agent disabled, code moves the object anywhere (tweens into a seat).
        player.Enabled = false;
        t.Position = new Vector3(5, 0, 6);
        f.Host.RunFrames(2);
        Assert.Equal(new Vector3(5, 0, 6), t.Position);
        // Enabling it again puts it back on the floor.
        player.Enabled = true;
        // No frame runs after Enabled is set, so enabling the agent must itself move it out of the
        // shelf's footprint.
        Assert.True(f.Grid.IsWalkable(t.Position));
        Assert.NotNull(shelf);
    }

    [Fact]
    public void A_long_jump_by_code_is_a_placement_snapped_to_the_nearest_walkable_point()
    {
        var f = new NavFixture();
        f.Obstacle(5, 5, 2, 2);
        f.Bake();
        var agent = f.Agent(new Vector3(1, 0, 1));
        agent.Transform.Position = new Vector3(5.5f, 0, 5f);
        f.Host.RunFrames(1);
        // The footprint spans 3.7 to 6.3 on both axes, and the free cells on the right begin at
        // 6.25. That is 0.75 from the target against 1.75 on the left, so the agent lands beyond
        // the obstacle instead of stopping at its near side.
        Assert.Equal(6.25f, agent.Transform.Position.X, 2);
        Assert.True(agent.Warp(new Vector3(2, 0, 9)));
        Assert.Equal(new Vector3(2, 0, 9), agent.Transform.Position);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void Overlapping_agents_part_gently_but_never_into_an_obstacle()
    {
        var f = new NavFixture();
        f.Obstacle(5, 6, 4, 1); // blocked from z = 5.2 up
        f.Bake();
        // Two radii of 0.3 call for 0.6 m between the agents, 0.5 more than they have. Agent a has
        // just 0.15 m of floor ahead before the edge at 5.25, less than half of that, so b has to
        // give way further.
        var a = f.Agent(new Vector3(5, 0, 5.1f), "a");
        var b = f.Agent(new Vector3(5, 0, 5.0f), "b");
        f.Host.RunFrames(1);
        float firstStep = Vector3.Distance(a.Transform.Position, b.Transform.Position) - 0.1f;
        Assert.InRange(firstStep, 0.001f, 0.06f); // 1.5 m/s shared: at most 5 cm in a frame
        f.Host.RunFor(2f);
        Assert.True(Vector3.Distance(a.Transform.Position, b.Transform.Position) >= 0.6f - 1e-3f);
        Assert.True(f.Grid.IsWalkable(a.Transform.Position));
        Assert.True(f.Grid.IsWalkable(b.Transform.Position));
    }

    [Fact]
    public void Only_an_active_agent_accepts_a_destination_and_repeating_it_keeps_the_path()
    {
        var f = new NavFixture();
        f.Bake();
        var agent = f.Agent(new Vector3(1, 0, 1));
        agent.Enabled = false;
        Assert.False(agent.SetDestination(new Vector3(9, 0, 9)));
        agent.Enabled = true;
        Assert.True(agent.SetDestination(new Vector3(9, 0, 9)));
        f.Host.RunFrames(10);
        var corners = agent.PathCorners[0];
        Assert.True(agent.SetDestination(new Vector3(9, 0, 9)));
        // Ten frames of walking lie between the two calls. A new plan would start from the agent's
        // present position, so an unchanged first corner shows that the old path was kept.
        Assert.Equal(corners, agent.PathCorners[0]);
        Assert.Equal(new Vector3(9, 0, 9), agent.Destination);
    }
}
