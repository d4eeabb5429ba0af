namespace RunwayRush.Engine;

/// <summary>
/// The trigger world, stepped in the fixed phase. Each step it takes the shapes of every registered
/// collider (cached per collider until it moves) and for each trigger finds the solid colliders it
/// overlaps: among the few solids that carry a body for a trigger without one, through a uniform
/// grid of every solid for a trigger with one. A pair counts when exactly one side is a trigger and at least one side belongs to an
/// enabled <see cref="KinematicBody"/> (two colliders of the same body never pair). New pairs raise
/// Enter; pairs already known raise Stay (so Stay starts on the step after Enter); pairs no longer
/// overlapping raise Exit. A collider that leaves the world (disabled, deactivated, destroyed) ends
/// its pairs at once with Exit.
///
/// Events are gathered first and delivered after detection, so handlers can move, enable, disable,
/// create and destroy anything. Pairs ended by a handler drop their own pending Enter and Stay.
/// </summary>
public sealed partial class PhysicsWorld : IEngineSystem
{
    private readonly List<Collider> _colliders = new();
    private readonly SpatialGrid _grid = new(2f);
    private readonly List<int> _candidates = new();
    private readonly List<int> _bodySolids = new();
    private ColliderShape[] _shapes = new ColliderShape[64];
    private KinematicBody?[] _bodies = new KinematicBody?[64];
    private int[] _stamps = new int[64];
    private int _stamp;
    private int _stepCount;

    public int Order => 0;

    /// <summary>Colliders currently in the world (enabled, on active objects).</summary>
    public int ColliderCount => _colliders.Count;

    public int StepCount => _stepCount;

    public void Run(SystemPhase phase)
    {
        if (phase == SystemPhase.FixedStep) Step();
    }

    internal IReadOnlyList<Collider> Colliders => _colliders;

    internal void Register(Collider c)
    {
        if (c.WorldSlot >= 0) return;
        c.WorldSlot = _colliders.Count;
        _colliders.Add(c);
    }

    internal void Unregister(Collider c)
    {
        int slot = c.WorldSlot;
        if (slot < 0 || slot >= _colliders.Count || _colliders[slot] != c) return;
        int last = _colliders.Count - 1;
        if (slot != last)
        {
            _colliders[slot] = _colliders[last];
            _colliders[slot].WorldSlot = slot;
        }
        _colliders.RemoveAt(last);
        c.WorldSlot = -1;
        EndPairsOf(c);
    }

    /// <summary>One detection and delivery pass; the runtime calls it on every fixed step.</summary>
    public void Step()
    {
        _stepCount++;
        int n = _colliders.Count;
        EnsureCapacity(n);
        _bodySolids.Clear();
        bool triggerWithBody = false;
        for (int i = 0; i < n; i++)
        {
            var c = _colliders[i];
            c.Shape(out _shapes[i]);
            var body = _bodies[i] = c.Body();
            if (body is null) continue;
            if (c.IsTrigger) triggerWithBody = true;
            else _bodySolids.Add(i);
        }
        // A pair needs a body on one side. A trigger without one can only pair with the few solids
        // that carry a body; only a trigger with a body needs the grid of every solid.
        if (triggerWithBody)
        {
            _grid.Clear();
            for (int i = 0; i < n; i++)
                if (!_colliders[i].IsTrigger) _grid.Insert(i, _shapes[i].Bounds);
        }
        for (int i = 0; i < n; i++)
        {
            var trigger = _colliders[i];
            if (!trigger.IsTrigger) continue;
            _candidates.Clear();
            if (_bodies[i] is not null) _grid.Query(_shapes[i].Bounds, _candidates);
            else
            {
                var bounds = _shapes[i].Bounds;
                foreach (int j in _bodySolids)
                    if (bounds.Intersects(_shapes[j].Bounds)) _candidates.Add(j);
            }
            _stamp++;
            for (int k = 0; k < _candidates.Count; k++)
            {
                int j = _candidates[k];
                if (_stamps[j] == _stamp) continue;
                _stamps[j] = _stamp;
                if (!Pairs(i, j)) continue;
                if (ShapeMath.Overlap(_shapes[i], _shapes[j])) Touch(trigger, _colliders[j]);
            }
        }
        CollectEnded();
        Deliver();
    }

    private bool Pairs(int trigger, int other)
    {
        var bt = _bodies[trigger];
        var bo = _bodies[other];
        if (bt is null && bo is null) return false;
        if (bt is not null && ReferenceEquals(bt, bo)) return false;
        return !ReferenceEquals(_colliders[trigger].GameObject, _colliders[other].GameObject);
    }

    private void EnsureCapacity(int n)
    {
        if (_shapes.Length >= n) return;
        int size = Math.Max(n, _shapes.Length * 2);
        Array.Resize(ref _shapes, size);
        Array.Resize(ref _bodies, size);
        Array.Resize(ref _stamps, size);
    }
}
