using System.Numerics;

namespace RunwayRush.Engine.Tests;

/// <summary>A 10 x 10 m floor from (0, 0) to (10, 10) with 0.25 m cells and agents of radius 0.3.</summary>
internal sealed class NavFixture
{
    public readonly HeadlessHost Host = new();
    public NavSystem Nav => Host.Runtime.GetSystem<NavSystem>();

    public NavGrid Grid => Nav.Grid!;

    public NavObstacle Obstacle(float x, float z, float sizeX, float sizeZ, float yaw = 0f)
    {
        var go = new GameObject("obstacle");
        go.Transform.Position = new Vector3(x, 0, z);
        go.Transform.Rotation = MathUtil.Euler(0, yaw, 0);
        var o = go.AddComponent<NavObstacle>();
        o.Size = new Vector3(sizeX, 1, sizeZ);
        return o;
    }

    /// <summary>A wall across the floor at z = 5 from x = 0 to 8, leaving a gap on the right.</summary>
    public void WallWithGapOnTheRight() => Obstacle(4, 5, 8, 0.2f);

    public NavGrid Bake() => Nav.Bake(Vector3.Zero, new Vector3(10, 0, 10));

    public NavAgent Agent(Vector3 at, string name = "agent")
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.AddComponent<NavAgent>();
    }

    /// <summary>True when every point along the polyline (sampled every 2 cm) is on a walkable cell.</summary>
    public static bool StaysWalkable(NavGrid grid, IReadOnlyList<Vector3> corners)
    {
        for (int i = 1; i < corners.Count; i++)
        {
            float len = Vector3.Distance(corners[i - 1], corners[i]);
            int n = Math.Max(1, (int)(len / 0.02f));
            for (int k = 0; k <= n; k++)
                if (!grid.IsWalkable(Vector3.Lerp(corners[i - 1], corners[i], k / (float)n))) return false;
        }
        return true;
    }

    public static float Length(IReadOnlyList<Vector3> corners)
    {
        float sum = 0f;
        for (int i = 1; i < corners.Count; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
        return sum;
    }
}
