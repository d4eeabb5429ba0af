/*
 * Checks the baked grid itself: which points are walkable, what FindPath returns, and where the
 * nearest free point lies. Obstacles are placed on a NavFixture, Bake or Rebake turns them into
 * blocked cells, and the queries run on the grid without any agent. FindPath fills the given list
 * and returns true when the path reaches the target; otherwise the list still leads as near as it
 * can. A flood fill over the cells gives an independent answer to compare with.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests;

public class NavGridTests
{
    [Fact]
    public void A_path_goes_around_a_wall_through_the_gap_and_is_smoothed_to_few_corners()
    {
        var f = new NavFixture();
        f.WallWithGapOnTheRight();
        var grid = f.Bake();
        var path = new List<Vector3>();

        Assert.True(grid.FindPath(new Vector3(2, 0, 2), new Vector3(2, 0, 8), path));

        Assert.Equal(new Vector3(2, 0, 2), path[0]);
        Assert.Equal(new Vector3(2, 0, 8), path[^1]);
        Assert.True(NavFixture.StaysWalkable(grid, path));
        // The wall ends at x = 8, so a path from z = 2 to z = 8 has to have a corner beyond it.
        Assert.Contains(path, p => p.X > 8f);                      // through the gap
        Assert.InRange(path.Count, 3, 5);                           // string-pulled, not cell by cell
        Assert.InRange(NavFixture.Length(path), 14f, 15.5f);        // about 2 x hypot(6.6, 3), no detour
    }

    [Fact]
    public void Footprints_are_inflated_by_the_agent_radius_and_follow_the_obstacle_turn()
    {
        var f = new NavFixture();
        f.Obstacle(3, 3, 1, 1);
        f.Obstacle(7, 7, 2, 0.5f, yaw: 90f); // long side along z after the turn
        var grid = f.Bake();
        // The footprint ends at 3.8 and cells are judged by their centre: 3.7 lies in the cell
        // centred at 3.625, blocked, and 3.9 in the one centred at 3.875, free.
        Assert.False(grid.IsWalkable(new Vector3(3.7f, 0, 3)));   // 0.5 half size + 0.3 radius
        Assert.True(grid.IsWalkable(new Vector3(3.9f, 0, 3)));
        // After the turn the footprint reaches 1 + 0.3 along z, to 8.3, and 0.25 + 0.3 along x, to
        // 7.55. Without the turn both this check and the next would come out the other way round.
        Assert.False(grid.IsWalkable(new Vector3(7, 0, 8.2f)));
        Assert.True(grid.IsWalkable(new Vector3(7.7f, 0, 7)));
        Assert.False(grid.IsWalkable(new Vector3(-0.1f, 0, 5)));  // off the floor
    }

    [Fact]
    public void A_thin_diagonal_wall_cannot_be_crossed_between_cells()
    {
        var f = new NavFixture();
        // The radius of 0 keeps the 5 cm wall from being thickened, so its blocked cells can meet
        // at corners alone. This bake sets cell size and radius; the Rebake below takes in the
        // wall with the same settings.
        f.Nav.Bake(Vector3.Zero, new Vector3(10, 0, 10), 0.25f, 0f);
        f.Obstacle(5, 5, 14, 0.05f, yaw: -45f); // along x = z, corner to corner
        f.Nav.Rebake();
        var path = new List<Vector3>();
        Assert.False(f.Grid.FindPath(new Vector3(8, 0, 2), new Vector3(2, 0, 8), path));
        Assert.True(NavFixture.StaysWalkable(f.Grid, path));
        // The start has x - z = 6 and the target -6, with the wall along 0. A positive value at
        // the path's end shows that it did not slip through.
        Assert.True(path[^1].X - path[^1].Z > 0f, "the path must stay on the start's side");
    }

    [Fact]
    public void An_unreachable_target_gets_a_partial_path_to_the_nearest_reachable_point()
    {
        var f = new NavFixture();
        // A closed room around (7, 7).
        f.Obstacle(7, 5.5f, 3.2f, 0.2f);
        f.Obstacle(7, 8.5f, 3.2f, 0.2f);
        f.Obstacle(5.5f, 7, 0.2f, 3.2f);
        f.Obstacle(8.5f, 7, 0.2f, 3.2f);
        var grid = f.Bake();
        var path = new List<Vector3>();

        Assert.False(grid.FindPath(new Vector3(1, 0, 1), new Vector3(7, 0, 7), path));

        var end = path[^1];
        Assert.True(NavFixture.StaysWalkable(grid, path));
        // The room's walls with radius reach from 5.1 to 5.9 on the near sides: the best point
        // outside is just below x = 5.1 or z = 5.1, about 1.9 from the target's axis.
        float best = BruteForceNearestReachable(grid, new Vector3(1, 0, 1), new Vector3(7, 0, 7));
        // Distances are compared, not points, because the room's left and lower sides are equally
        // near to the target.
        Assert.Equal(best, Vector3.Distance(end, new Vector3(7, 0, 7)), 1);
    }

    [Theory]
    [InlineData(3f, 3f, true)]      // start inside an obstacle: leaves it first
    [InlineData(-5f, 20f, true)]    // start off the floor
    [InlineData(float.NaN, 2f, false)]
    public void Odd_starts_never_throw_and_give_a_walkable_path(float sx, float sz, bool expectComplete)
    {
        var f = new NavFixture();
        f.Obstacle(3, 3, 1, 1);
        var grid = f.Bake();
        var path = new List<Vector3>();
        bool complete = grid.FindPath(new Vector3(sx, 0, sz), new Vector3(9, 0, 9), path);
        Assert.NotEmpty(path);
        // For the NaN start it is enough that FindPath does not throw and leaves at least one
        // point in the list.
        if (!expectComplete) return;
        Assert.True(complete);
        Assert.True(NavFixture.StaysWalkable(grid, path));
        Assert.Equal(new Vector3(9, 0, 9), path[^1]);
    }

    [Fact]
    public void Nearest_walkable_is_the_closest_point_outside_the_footprint_and_random_points_are_walkable()
    {
        var f = new NavFixture();
        f.Obstacle(5, 5, 2, 2);
        var grid = f.Bake();
        var p = grid.NearestWalkable(new Vector3(5.5f, 1.2f, 5.1f));
        Assert.True(grid.IsWalkable(p));
        Assert.Equal(1.2f, p.Y);
        Assert.Equal(6.25f, p.X, 2);    // the footprint reaches 6.3: the cell from 6.25 has its centre outside
        // Z stays at 5.1 because the way out along x, 0.75 m, is shorter than the 1.15 m along z,
        // so the point moves on one axis.
        Assert.Equal(5.1f, p.Z, 3);
        // A fixed seed gives the same fifty points on each run, so a failure can be repeated.
        Rand.Seed(11);
        for (int i = 0; i < 50; i++) Assert.True(grid.IsWalkable(grid.RandomWalkablePoint()));
    }

    [Fact]
    public void Disabling_an_obstacle_rebakes_the_grid_on_the_next_frame()
    {
        var f = new NavFixture();
        var o = f.Obstacle(5, 5, 2, 2);
        f.Bake();
        Assert.False(f.Grid.IsWalkable(new Vector3(5, 0, 5)));
        o.Enabled = false;
        f.Host.RunFrames(1);
        // f.Grid reads the system's grid anew at each use, so this sees the result of the rebake
        // even if it made a new grid object.
        Assert.True(f.Grid.IsWalkable(new Vector3(5, 0, 5)));
    }

    /// <summary>
    /// Floods the grid from the start's cell and returns the shortest distance from the target to
    /// any cell reached. It is slow but simple, and shares no search code with FindPath.
    /// </summary>
    private static float BruteForceNearestReachable(NavGrid grid, Vector3 start, Vector3 target)
    {
        grid.CellOf(start, out int sx, out int sz);
        var seen = new bool[grid.Width * grid.Height];
        var queue = new Queue<(int, int)>();
        queue.Enqueue((sx, sz));
        seen[sz * grid.Width + sx] = true;
        float best = float.MaxValue;
        while (queue.Count > 0)
        {
            var (x, z) = queue.Dequeue();
            float x0 = grid.Min.X + x * grid.CellSize, z0 = grid.Min.Z + z * grid.CellSize;
            // Clamping the target to the cell's square gives the cell's nearest point: for a cell
            // from x = 4.75 to 5 and a target at x = 7 that is x = 5.
            var q = new Vector3(Math.Clamp(target.X, x0, x0 + grid.CellSize), 0, Math.Clamp(target.Z, z0, z0 + grid.CellSize));
            best = MathF.Min(best, Vector3.Distance(q, target));
            // Steps go to the four side neighbours, so the flood cannot pass between two blocked
            // cells that touch at a corner.
            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                int nx = x + dx, nz = z + dz;
                // The walkable test comes first because nx and nz may lie off the grid; it has to
                // refuse those before they are used as an index into seen.
                if (!grid.IsCellWalkable(nx, nz) || seen[nz * grid.Width + nx]) continue;
                seen[nz * grid.Width + nx] = true;
                queue.Enqueue((nx, nz));
            }
        }
        return best;
    }
}
