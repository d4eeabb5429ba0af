using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// The walkable floor as a grid of square cells over X/Z, baked from the floor bounds and the
/// obstacle footprints (each inflated by the agent radius, so a path through cell centres keeps an
/// agent's body clear). Everything outside the bounds is blocked. The grid is flat: heights are
/// ignored and points keep the Y they came with. Queries allocate nothing; the search buffers are
/// sized once per grid.
/// </summary>
public sealed partial class NavGrid
{
    private readonly bool[] _walkable;

    public NavGrid(Vector3 floorMin, Vector3 floorMax, float cellSize = 0.25f, float agentRadius = 0.3f)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), "cell size must be positive");
        Min = Vector3.Min(floorMin, floorMax);
        Max = Vector3.Max(floorMin, floorMax);
        CellSize = cellSize;
        AgentRadius = MathF.Max(0f, agentRadius);
        Width = Math.Max(1, (int)MathF.Ceiling((Max.X - Min.X) / cellSize - 1e-4f));
        Height = Math.Max(1, (int)MathF.Ceiling((Max.Z - Min.Z) / cellSize - 1e-4f));
        if ((long)Width * Height > 4_000_000) throw new ArgumentException("navigation grid too large; use bigger cells");
        _walkable = new bool[Width * Height];
        Array.Fill(_walkable, true);
        AllocateSearch();
    }

    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public float CellSize { get; }
    public float AgentRadius { get; }

    /// <summary>Cells along X.</summary>
    public int Width { get; }

    /// <summary>Cells along Z.</summary>
    public int Height { get; }

    public int WalkableCount
    {
        get
        {
            int n = 0;
            foreach (bool w in _walkable) if (w) n++;
            return n;
        }
    }

    /// <summary>Makes every cell walkable again (before a re-bake).</summary>
    public void Clear() => Array.Fill(_walkable, true);

    /// <summary>Blocks the cells whose centres lie in the footprint grown by the agent radius.</summary>
    public void AddObstacle(NavObstacle obstacle)
    {
        obstacle.GetFootprint(out var c, out var ax, out var az, out var half);
        BlockRectangle(c, ax, az, half);
    }

    /// <summary>
    /// Blocks an oriented rectangle (centre, unit axes, half extents), grown by the agent radius.
    /// Each half extent is at least half a cell, so even a thin wall blocks a full row of cells.
    /// </summary>
    public void BlockRectangle(Vector2 center, Vector2 axisX, Vector2 axisZ, Vector2 half)
    {
        float ex = MathF.Max(half.X + AgentRadius, CellSize * 0.5f);
        float ez = MathF.Max(half.Y + AgentRadius, CellSize * 0.5f);
        var reach = Vector2.Abs(axisX) * ex + Vector2.Abs(axisZ) * ez;
        CellOf(new Vector2(center.X - reach.X, center.Y - reach.Y), out int x0, out int z0);
        CellOf(new Vector2(center.X + reach.X, center.Y + reach.Y), out int x1, out int z1);
        x0 = Math.Max(0, x0); z0 = Math.Max(0, z0);
        x1 = Math.Min(Width - 1, x1); z1 = Math.Min(Height - 1, z1);
        const float Slack = 1e-4f;
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            var d = CellCenter2(x, z) - center;
            if (MathF.Abs(Vector2.Dot(d, axisX)) <= ex + Slack && MathF.Abs(Vector2.Dot(d, axisZ)) <= ez + Slack)
                _walkable[z * Width + x] = false;
        }
    }

    public bool IsWalkable(Vector3 p)
    {
        CellOf(new Vector2(p.X, p.Z), out int x, out int z);
        return IsCellWalkable(x, z);
    }

    public bool IsCellWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Height && _walkable[z * Width + x];

    /// <summary>The cell holding a point (may lie outside the grid).</summary>
    public void CellOf(Vector3 p, out int x, out int z) => CellOf(new Vector2(p.X, p.Z), out x, out z);

    public Vector3 CellCenter(int x, int z) => new(Min.X + (x + 0.5f) * CellSize, Min.Y, Min.Z + (z + 0.5f) * CellSize);

    /// <summary>The point itself when walkable; otherwise the closest point of the nearest walkable cell.</summary>
    public Vector3 NearestWalkable(Vector3 p)
    {
        if (IsWalkable(p)) return p;
        var q = new Vector2(p.X, p.Z);
        CellOf(q, out int cx, out int cz);
        cx = Math.Clamp(cx, 0, Width - 1);
        cz = Math.Clamp(cz, 0, Height - 1);
        float best = float.PositiveInfinity;
        Vector2 bestPoint = q;
        int maxRing = Math.Max(Width, Height);
        for (int r = 0; r <= maxRing; r++)
        {
            if ((r - 1) * CellSize > best) break;
            for (int z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= Height) continue;
                bool edgeRow = z == cz - r || z == cz + r;
                int step = edgeRow ? 1 : Math.Max(1, 2 * r);
                for (int x = cx - r; x <= cx + r; x += step)
                {
                    if (x < 0 || x >= Width || !_walkable[z * Width + x]) continue;
                    var point = ClosestInCell(x, z, q);
                    float d = Vector2.Distance(point, q);
                    if (d < best) { best = d; bestPoint = point; }
                }
            }
        }
        return new Vector3(bestPoint.X, p.Y, bestPoint.Y);
    }

    /// <summary>A uniformly drawn walkable cell's centre (from <see cref="Rand"/>); the grid centre when nothing is walkable.</summary>
    public Vector3 RandomWalkablePoint()
    {
        int n = _walkable.Length;
        for (int i = 0; i < 64; i++)
        {
            int k = Rand.Range(0, n);
            if (_walkable[k]) return CellCenter(k % Width, k / Width);
        }
        int count = WalkableCount;
        if (count == 0) return (Min + Max) * 0.5f;
        int pick = Rand.Range(0, count);
        for (int k = 0; k < n; k++)
            if (_walkable[k] && pick-- == 0) return CellCenter(k % Width, k / Width);
        return (Min + Max) * 0.5f;
    }

    private void CellOf(Vector2 p, out int x, out int z)
    {
        x = ToIndex((p.X - Min.X) / CellSize);
        z = ToIndex((p.Y - Min.Z) / CellSize);
    }

    private static int ToIndex(float v)
    {
        if (!(v > -1e6f)) return -1_000_000;
        return v > 1e6f ? 1_000_000 : (int)MathF.Floor(v);
    }

    private Vector2 CellCenter2(int x, int z) => new(Min.X + (x + 0.5f) * CellSize, Min.Z + (z + 0.5f) * CellSize);

    // Closest point of a cell to q, kept a hair inside so it maps back to the same cell.
    private Vector2 ClosestInCell(int x, int z, Vector2 q)
    {
        float inset = CellSize * 1e-3f;
        float x0 = Min.X + x * CellSize + inset, x1 = Min.X + (x + 1) * CellSize - inset;
        float z0 = Min.Z + z * CellSize + inset, z1 = Min.Z + (z + 1) * CellSize - inset;
        return new Vector2(Math.Clamp(q.X, x0, x1), Math.Clamp(q.Y, z0, z1));
    }
}
