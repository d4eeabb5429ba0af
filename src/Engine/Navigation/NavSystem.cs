using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Holds the baked navigation grid and moves the agents once a frame, after routines (and after
/// the tweens, which run at order 100). Each frame, per agent: keep a directly moved agent on
/// walkable cells, follow its path, then push overlapping agents apart. Without a baked grid,
/// agents walk straight lines and nothing is clamped.
/// </summary>
public sealed class NavSystem : IEngineSystem
{
    private readonly List<NavAgent> _agents = new();
    private readonly List<NavObstacle> _obstacles = new();
    private Vector3 _floorMin, _floorMax;
    private float _cellSize = 0.25f, _agentRadius = 0.3f;
    private bool _dirty;

    public int Order => 150;

    public NavGrid? Grid { get; private set; }

    /// <summary>Re-bake on the next frame when an obstacle is enabled or disabled (after a first bake).</summary>
    public bool AutoRebake { get; set; } = true;

    /// <summary>How fast overlapping agents are pushed apart, in metres per second.</summary>
    public float SeparationSpeed { get; set; } = 1.5f;

    public IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>Bumped by every bake, so agents know their paths were made on an older grid.</summary>
    public int BakeCount { get; private set; }

    public IReadOnlyList<NavObstacle> Obstacles => _obstacles;

    /// <summary>Bakes a new grid from the floor bounds and the footprints of the enabled obstacles.</summary>
    public NavGrid Bake(Vector3 floorMin, Vector3 floorMax, float cellSize = 0.25f, float agentRadius = 0.3f)
    {
        _floorMin = floorMin;
        _floorMax = floorMax;
        _cellSize = cellSize;
        _agentRadius = agentRadius;
        var grid = Grid is { } g && g.Min == Vector3.Min(floorMin, floorMax) && g.Max == Vector3.Max(floorMin, floorMax)
                   && g.CellSize == cellSize && g.AgentRadius == MathF.Max(0f, agentRadius)
            ? g
            : new NavGrid(floorMin, floorMax, cellSize, agentRadius);
        grid.Clear();
        foreach (var o in _obstacles) grid.AddObstacle(o);
        Grid = grid;
        BakeCount++;
        _dirty = false;
        return grid;
    }

    /// <summary>Bakes again with the last bounds and sizes (after obstacles moved).</summary>
    public void Rebake()
    {
        if (Grid is not null) Bake(_floorMin, _floorMax, _cellSize, _agentRadius);
    }

    /// <summary>Drops the grid: agents then walk freely.</summary>
    public void ClearGrid() => Grid = null;

    public void Run(SystemPhase phase)
    {
        if (phase != SystemPhase.AfterRoutines) return;
        if (_dirty && AutoRebake) Rebake();
        float dt = Time.DeltaTime;
        var grid = Grid;
        for (int i = 0; i < _agents.Count; i++) _agents[i].KeepOnGrid(grid);
        for (int i = 0; i < _agents.Count; i++) _agents[i].Steer(grid, dt);
        Separate(grid, dt);
        for (int i = 0; i < _agents.Count; i++) _agents[i].Settle();
    }

    private void Separate(NavGrid? grid, float dt)
    {
        float maxPush = SeparationSpeed * dt;
        if (maxPush <= 0f) return;
        for (int i = 0; i < _agents.Count; i++)
        {
            var a = _agents[i];
            if (!a.Separation) continue;
            for (int j = i + 1; j < _agents.Count; j++)
            {
                var b = _agents[j];
                if (!b.Separation) continue;
                var pa = a.Transform.Position;
                var pb = b.Transform.Position;
                var d = new Vector2(pa.X - pb.X, pa.Z - pb.Z);
                float reach = a.Radius + b.Radius;
                float dist = d.Length();
                if (dist >= reach) continue;
                // Coincident agents part along a fixed direction that depends on their order.
                var dir = dist > 1e-5f ? d / dist : new Vector2(MathF.Cos(i * 2.4f + j), MathF.Sin(i * 2.4f + j));
                float push = MathF.Min((reach - dist) * 0.5f, maxPush);
                var off = new Vector3(dir.X, 0f, dir.Y) * push;
                a.Transform.Position = grid is null ? pa + off : grid.Slide(pa, pa + off);
                b.Transform.Position = grid is null ? pb - off : grid.Slide(pb, pb - off);
            }
        }
    }

    internal void AddAgent(NavAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    internal void RemoveAgent(NavAgent agent) => _agents.Remove(agent);

    internal void AddObstacle(NavObstacle obstacle)
    {
        if (_obstacles.Contains(obstacle)) return;
        _obstacles.Add(obstacle);
        _dirty = Grid is not null;
    }

    internal void RemoveObstacle(NavObstacle obstacle)
    {
        if (_obstacles.Remove(obstacle)) _dirty = Grid is not null;
    }
}
