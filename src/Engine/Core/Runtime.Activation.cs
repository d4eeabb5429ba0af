using System.Buffers;
namespace RunwayRush.Engine;

// Activation is delivered in two passes. The first pass only recomputes ActiveInHierarchy for the
// whole subtree; the second delivers Awake / OnEnable / OnDisable in tree order. So a hook that
// looks at a child already sees the child's new state, as game code expects. Each object records
// the state its hooks were last delivered for (HooksActive); a hook that flips an object again
// leaves the outer pass nothing to do for it, and enable / disable notices always pair up.
public sealed partial class Runtime
{
    private int _suspendAwake;
    private readonly List<GameObject> _deferredWake = new();
    private readonly Stack<List<GameObject>> _listPool = new();

    /// <summary>Holds back Awake and OnEnable while a batch of objects is built, then wakes them in tree order.</summary>
    public IDisposable SuspendAwake()
    {
        _suspendAwake++;
        return new Resume(this);
    }

    public bool IsAwakeSuspended => _suspendAwake > 0;

    private sealed class Resume(Runtime rt) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            if (--rt._suspendAwake > 0) return;
            rt.WakeDeferred();
        }
    }

    private void WakeDeferred()
    {
        // Objects deferred by hooks that run during this wake-up are woken by the same loop.
        for (int i = 0; i < _deferredWake.Count; i++)
        {
            var go = _deferredWake[i];
            go.WakeDeferred = false;
            if (go.IsAlive) WakeTree(go);
        }
        _deferredWake.Clear();
    }

    private void Defer(GameObject go)
    {
        if (go.WakeDeferred) return;
        go.WakeDeferred = true;
        _deferredWake.Add(go);
    }

    // Wakes an active subtree whose notices were held back: objects not yet woken get the full
    // wake-up, objects already awake only wake the behaviours added meanwhile.
    private void WakeTree(GameObject go)
    {
        if (!go.IsAlive || !go.ActiveInHierarchy) return;
        if (!go.HooksActive) Deliver(go);
        else WakeBehaviours(go);
        var children = go.Transform.Children;
        int n = children.Count;
        if (n == 0) return;
        // Snapshots here and below come from the shared array pool: objects are switched on and off
        // every frame in a busy scene (labels fading near the player), and each switch must not leave garbage.
        var snapshot = ArrayPool<Transform>.Shared.Rent(n);
        try
        {
            for (int i = 0; i < n; i++) snapshot[i] = children[i];
            for (int i = 0; i < n; i++) WakeTree(snapshot[i].GameObject);
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Transform>.Shared.Return(snapshot);
        }
    }

    internal void OnComponentAdded(GameObject go, Component c)
    {
        if (!go.HooksActive) return; // woken with its object later
        c.HierarchyActiveChanged(true);
        if (c is not Behaviour b) return;
        if (_suspendAwake > 0) Defer(go);
        else WakeBehaviour(b);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        var go = b.GameObject;
        if (!go.HooksActive) return; // its object's wake-up reads the flag
        if (!b.Enabled) DisableBehaviour(b);
        else if (_suspendAwake > 0) Defer(go);
        else WakeBehaviour(b);
    }

    /// <summary>Recomputes active-in-hierarchy below an object and delivers the matching hooks.</summary>
    internal void RefreshActive(GameObject go)
    {
        bool parentActive = go.Transform.Parent?.GameObject.ActiveInHierarchy ?? go != _assetRoot;
        var changed = _listPool.Count > 0 ? _listPool.Pop() : new List<GameObject>();
        Propagate(go, parentActive, changed);
        for (int i = 0; i < changed.Count; i++) Deliver(changed[i]);
        changed.Clear();
        _listPool.Push(changed);
    }

    private static void Propagate(GameObject go, bool parentActive, List<GameObject> changed)
    {
        bool now = parentActive && go.ActiveSelf;
        if (go.ActiveInHierarchy != now)
        {
            go.ActiveInHierarchy = now;
            changed.Add(go);
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Propagate(children[i].GameObject, now, changed);
    }

    // Brings the object's hooks in line with its current state.
    private void Deliver(GameObject go)
    {
        if (!go.IsAlive || go.ActiveInHierarchy == go.HooksActive) return;
        if (!go.ActiveInHierarchy)
        {
            Sleep(go);
            return;
        }
        if (_suspendAwake > 0)
        {
            Defer(go);
            return;
        }
        go.HooksActive = true;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++) comps[i].HierarchyActiveChanged(true);
        WakeBehaviours(go);
    }

    private void WakeBehaviours(GameObject go)
    {
        var comps = go.Components;
        int count = 0;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour) count++;
        if (count == 0) return;
        var snapshot = ArrayPool<Behaviour>.Shared.Rent(count);
        try
        {
            int k = 0;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Behaviour b) snapshot[k++] = b;
            for (int i = 0; i < k; i++)
            {
                // A hook may have deactivated or destroyed the object meanwhile.
                if (!go.HooksActive || !go.IsAlive) return;
                var b = snapshot[i];
                if (b.IsAlive && b.IsAttached) WakeBehaviour(b);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Behaviour>.Shared.Return(snapshot);
        }
    }

    private void WakeBehaviour(Behaviour b)
    {
        if (!b.AwakeCalled)
        {
            b.AwakeCalled = true;
            try { b.Awake(); }
            catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.Awake"); }
        }
        if (!b.IsAlive || b.IsDestroyRequested || !b.GameObject.HooksActive) return;
        if (b.Enabled && !b.EnableCalled) EnableBehaviour(b);
    }

    private void EnableBehaviour(Behaviour b)
    {
        b.EnableCalled = true;
        if (!b.Registered)
        {
            b.Registered = true;
            _behaviours.Add(b);
            AddToHookLists(b);
        }
        QueueStart(b);
        try { b.OnEnable(); }
        catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.OnEnable"); }
    }

    private void DisableBehaviour(Behaviour b)
    {
        if (!b.EnableCalled) return;
        b.EnableCalled = false;
        try { b.OnDisable(); }
        catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.OnDisable"); }
    }

    private void Sleep(GameObject go)
    {
        go.HooksActive = false;
        int n = go.Components.Count;
        var comps = ArrayPool<Component>.Shared.Rent(n);
        try
        {
            var list = go.Components;
            for (int i = 0; i < n; i++) comps[i] = list[i];
            for (int i = 0; i < n; i++)
            {
                if (comps[i] is not Behaviour b) continue;
                b.StopAllRoutines();
                DisableBehaviour(b);
            }
            for (int i = 0; i < n; i++) comps[i].HierarchyActiveChanged(false);
        }
        finally
        {
            Array.Clear(comps, 0, n);
            ArrayPool<Component>.Shared.Return(comps);
        }
    }
}
