/*
 * Plans, follows and drops an agent's path, and holds its transform to walkable cells.
 * SetDestination fills _path and points _corner at the next corner; Steer then consumes the path
 * step by step without searching again. KeepOnGrid judges a move made by other code against
 * _settled, so Settle has to run once a frame's moves are done, or the next check would slide from
 * a stale point. Distances are measured over X and Z only, and a null grid means straight,
 * unobstructed movement.
 */
using System.Numerics;

namespace RunwayRush.Engine;

public sealed partial class NavAgent
{
    /// <summary>Plans a path to the target (or the nearest reachable point); false when the agent is not active.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled) return false;
        var system = System;
        var grid = system.Grid;
        // Asking again for the same point keeps the path (routines re-send targets every tick).
        if (_hasPath && _pathBake == system.BakeCount && Flat(target - _requested).LengthSquared() < 1e-8f) return true;
        // A changed BakeCount also leads here, so a repeated target is planned again once the grid
        // has been re-baked.
        _requested = target;
        var pos = Transform.Position;
        if (grid is not null) _partial = !grid.FindPath(pos, target, _path);
        else
        {
            _path.Clear();
            _path.Add(pos);
            _path.Add(target);
            _partial = false;
        }
        _pathBake = system.BakeCount;
        // FindPath leaves a single point when nothing is walkable, which counts as no path. Corner
        // 0 is the planning start, so walking begins at corner 1.
        _hasPath = _path.Count >= 2;
        _corner = _hasPath ? 1 : 0;
        if (_hasPath) _destination = new Vector3(_path[^1].X, target.Y, _path[^1].Z);
        return _hasPath;
    }

    public void ResetPath()
    {
        _path.Clear();
        _hasPath = false;
        _partial = false;
        Halt();
    }

    /// <summary>Places the agent at the nearest walkable point to a position, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        var grid = Runtime.Current.FindSystem<NavSystem>()?.Grid;
        var p = grid?.NearestWalkable(position) ?? position;
        p.Y = position.Y;
        Transform.Position = p;
        // Moving _settled along keeps KeepOnGrid from taking the jump for a move to slide back
        // from.
        _settled = p;
        _hasSettled = true;
        ResetPath();
        return grid is null || grid.IsWalkable(p);
    }

    protected internal override void OnEnable()
    {
        var system = System;
        system.AddAgent(this);
        var pos = Transform.Position;
        if (system.Grid is { } grid && !grid.IsWalkable(pos))
        {
            pos = grid.NearestWalkable(pos);
            Transform.Position = pos;
        }
        _settled = pos;
        _hasSettled = true;
        Halt();
    }

    protected internal override void OnDisable()
    {
        Runtime.Current.FindSystem<NavSystem>()?.RemoveAgent(this);
        ResetPath();
        _hasSettled = false;
    }

    // Undo a direct move into blocked cells: slide from where the agent last stood.
    internal void KeepOnGrid(NavGrid? grid)
    {
        var pos = Transform.Position;
        if (!_hasSettled)
        {
            _settled = pos;
            _hasSettled = true;
        }
        if (grid is null) return;
        float moved = Flat(pos - _settled).Length();
        // A motionless agent still goes on when its cell has become blocked; Slide then starts
        // from the nearest walkable point.
        if (moved < 1e-6f && grid.IsWalkable(pos)) return;
        var fixedPos = moved > TeleportDistance ? grid.NearestWalkable(pos) : grid.Slide(_settled, pos);
        fixedPos.Y = pos.Y;
        if (fixedPos != pos) Transform.Position = fixedPos;
    }

    internal void Steer(NavGrid? grid, float dt)
    {
        if (!_hasPath || _stopped)
        {
            Halt();
            return;
        }
        var pos = Transform.Position;
        while (_corner < _path.Count - 1 && Flat(_path[_corner] - pos).Length() < ArriveEpsilon) _corner++;
        float remaining = Remaining(pos);
        float stopAt = MathF.Max(StoppingDistance, 0f);
        // Past this guard dt and remaining - stopAt are positive, as the square root and the
        // division by dt need. The path is kept, so HasPath stays true after arrival.
        if (remaining <= MathF.Max(stopAt, ArriveEpsilon) || dt <= 0f)
        {
            Halt();
            return;
        }
        float desired = MathF.Max(0f, Speed);
        // The highest speed that can still brake to zero in the distance left, v = sqrt(2ad): at
        // acceleration 8, 0.25 m allows 2 m/s, while 1 m allows 4, which the default Speed caps at
        // 3.5.
        if (AutoBraking) desired = MathF.Min(desired, MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * (remaining - stopAt)));
        _speedNow = Acceleration > 0f ? MathUtil.MoveTowards(_speedNow, desired, Acceleration * dt) : desired;
        float travel = MathF.Min(_speedNow * dt, remaining - stopAt);

        // Walk the corners by the distance of this frame, so a corner is never overshot.
        var cur = new Vector2(pos.X, pos.Z);
        while (travel > 0f)
        {
            // With 0.5 m to travel and a corner 0.2 m away, the remaining 0.3 m goes into the next
            // leg. The else branch has d > travel > 0, so its division is never by zero.
            var target = new Vector2(_path[_corner].X, _path[_corner].Z);
            float d = Vector2.Distance(cur, target);
            if (d <= travel)
            {
                cur = target;
                travel -= d;
                if (_corner == _path.Count - 1) break;
                _corner++;
            }
            else
            {
                cur += (target - cur) / d * travel;
                travel = 0f;
            }
        }
        var next = new Vector3(cur.X, pos.Y, cur.Y);
        if (grid is not null) next = grid.Slide(pos, next);
        // Measured from the move Slide allowed, so an agent pressed against an obstacle reports no
        // speed into it.
        _velocity = Flat(next - pos) / dt;
        Transform.Position = next;
        if (UpdateRotation && _velocity.LengthSquared() > 1e-4f)
        {
            var look = MathUtil.LookRotation(_velocity, Vector3.UnitY);
            Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, look, MathF.Max(0f, AngularSpeed) * dt);
        }
    }

    internal void Settle() => _settled = Transform.Position;

    private float Remaining(Vector3 pos)
    {
        if (_path.Count == 0) return 0f;
        float sum = Flat(_path[_corner] - pos).Length();
        for (int i = _corner + 1; i < _path.Count; i++) sum += Flat(_path[i] - _path[i - 1]).Length();
        return sum;
    }

    /// <summary>
    /// Leaves _path and _corner alone, so a stopped agent can resume, with its speed building up
    /// from zero again when Acceleration is positive.
    /// </summary>
    private void Halt()
    {
        _velocity = Vector3.Zero;
        _speedNow = 0f;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
