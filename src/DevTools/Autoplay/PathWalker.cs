using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>What one step of walking found.</summary>
public enum WalkStatus { Walking, Arrived, Stuck }

/// <summary>
/// Plans a walk over the baked navigation grid and tells, each frame, which way to push the
/// stick: toward the next corner of the path at full deflection, slowing on the last stretch so
/// the player stops on the spot instead of overshooting it. Progress is measured along the rest of
/// the path; when it stalls (a rival in the way, a slide along a shelf) the path is planned again,
/// and after a few tries the walk is reported stuck. Reuses its buffers: no garbage per frame.
/// </summary>
public sealed class PathWalker
{
    public const float CornerRadius = 0.3f;
    public const float SlowRadius = 0.9f;
    public const float StallSeconds = 1.2f;
    public const int MaxReplans = 4;

    private readonly List<Vector3> _path = new();
    private int _corner;
    private Vector3 _target;
    private float _arriveRadius;
    private float _bestLeft;
    private float _lastProgress;
    private int _replans;

    public bool HasTarget { get; private set; }

    public Vector3 Target => _target;

    public IReadOnlyList<Vector3> Path => _path;

    public void Clear() => HasTarget = false;

    public void SetTarget(Vector3 target, Vector3 from, float now, float arriveRadius = 0.15f)
    {
        _target = target;
        _arriveRadius = arriveRadius;
        _replans = 0;
        HasTarget = true;
        Plan(from, now);
    }

    /// <summary>The flat world direction to walk (length 0 to 1), or the walk's end.</summary>
    public WalkStatus Step(Vector3 position, float now, out Vector3 direction)
    {
        direction = Vector3.Zero;
        if (!HasTarget) return WalkStatus.Arrived;
        if (Flat(position, _target) <= _arriveRadius) return WalkStatus.Arrived;
        while (_corner < _path.Count - 1 && Flat(position, _path[_corner]) < CornerRadius) _corner++;

        float left = Left(position);
        if (left < _bestLeft - 0.1f)
        {
            _bestLeft = left;
            _lastProgress = now;
        }
        else if (now - _lastProgress > StallSeconds)
        {
            if (++_replans > MaxReplans) return WalkStatus.Stuck;
            Plan(position, now);
        }

        bool last = _corner >= _path.Count - 1;
        var aim = last ? _target : _path[_corner];
        var to = new Vector3(aim.X - position.X, 0f, aim.Z - position.Z);
        float d = to.Length();
        if (d < 1e-4f) return WalkStatus.Walking;
        float speed = last ? Math.Clamp(d / SlowRadius, 0.25f, 1f) : 1f;
        direction = to / d * speed;
        return WalkStatus.Walking;
    }

    private void Plan(Vector3 from, float now)
    {
        var grid = Runtime.Current.FindSystem<NavSystem>()?.Grid;
        if (grid is null || !grid.FindPath(from, _target, _path) || _path.Count == 0)
        {
            // No grid, or no full path: head straight for the spot and let the walls slide us.
            if (grid is null || _path.Count == 0)
            {
                _path.Clear();
                _path.Add(from);
            }
            _path.Add(_target);
        }
        _corner = _path.Count > 1 ? 1 : 0;
        _bestLeft = Left(from);
        _lastProgress = now;
    }

    private float Left(Vector3 position)
    {
        if (_corner >= _path.Count) return Flat(position, _target);
        float sum = Flat(position, _path[_corner]);
        for (int i = _corner; i < _path.Count - 1; i++) sum += Flat(_path[i], _path[i + 1]);
        return sum + Flat(_path[^1], _target);
    }

    private static float Flat(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
