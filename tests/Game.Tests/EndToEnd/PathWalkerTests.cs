using System.Numerics;
using RunwayRush.DevTools;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.EndToEnd;

/// <summary>The bot's walks on a baked grid, with the walker's direction fed to a point that moves at walking speed.</summary>
public class PathWalkerTests
{
    private const float Speed = 5f;
    private const float Dt = 1f / 60f;

    /// <summary>A 12 x 12 m floor with a wall across the middle, open at its east end.</summary>
    private static HeadlessHost Floor(bool closed = false)
    {
        var host = new HeadlessHost();
        var wall = new GameObject("Wall");
        var obstacle = wall.AddComponent<NavObstacle>();
        obstacle.Size = new Vector3(closed ? 14f : 9f, 1f, 0.4f);
        wall.Transform.Position = new Vector3(closed ? 0f : -1.5f, 0f, 0f);
        host.Runtime.GetSystem<NavSystem>().Bake(new Vector3(-6f, 0f, -6f), new Vector3(6f, 0f, 6f));
        return host;
    }

    /// <summary>Walks like the player does (position += direction x 5 m/s x dt, kept on walkable cells); the status and the time it took.</summary>
    private static (WalkStatus status, float seconds, Vector3 at) Walk(HeadlessHost host, Vector3 from, Vector3 to, float limit = 20f)
    {
        var grid = host.Runtime.GetSystem<NavSystem>().Grid!;
        var walker = new PathWalker();
        var p = from;
        float t = 0f;
        walker.SetTarget(to, p, t);
        while (t < limit)
        {
            var status = walker.Step(p, t, out var dir);
            if (status != WalkStatus.Walking) return (status, t, p);
            Assert.True(dir.Length() <= 1.0001f);
            p = grid.Slide(p, p + dir * Speed * Dt);
            t += Dt;
        }
        return (WalkStatus.Walking, t, p);
    }

    [Fact]
    public void A_walk_goes_round_the_wall_and_stops_on_the_spot()
    {
        var host = Floor();
        var (status, seconds, at) = Walk(host, new Vector3(-3f, 0f, -4f), new Vector3(-3f, 0f, 4f));
        Assert.Equal(WalkStatus.Arrived, status);
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(-3f, 4f)) <= 0.15f);
        // Straight through would be 8 m (1.6 s); round the end of the wall is well over 14 m.
        Assert.True(seconds > 2.8f, $"arrived in {seconds:0.00} s: through the wall?");
    }

    [Fact]
    public void A_spot_that_cannot_be_reached_is_reported_stuck_rather_than_walked_at_forever()
    {
        var host = Floor(closed: true);
        var (status, seconds, _) = Walk(host, new Vector3(-3f, 0f, -4f), new Vector3(-3f, 0f, 4f), limit: 60f);
        Assert.Equal(WalkStatus.Stuck, status);
        Assert.True(seconds < 15f, $"gave up only after {seconds:0.0} s");
    }
}
