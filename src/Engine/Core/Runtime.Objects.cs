namespace RunwayRush.Engine;

public sealed partial class Runtime
{
    private readonly List<GameObject> _roots = new();
    private readonly HashSet<GameObject> _persistent = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private GameObject? _assetRoot;
    private int _suspendAwake;
    private readonly List<GameObject> _deferredWake = new();

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>
    /// An inactive object outside the scene that parks asset templates (loaded models): nothing
    /// under it wakes, updates or draws, and scene loads leave it alone.
    /// </summary>
    public GameObject AssetRootObject
    {
        get
        {
            if (_assetRoot is null)
            {
                _assetRoot = new GameObject("[Assets]");
                _assetRoot.SetActive(false);
                _roots.Remove(_assetRoot);
            }
            return _assetRoot;
        }
    }

    public Transform AssetRoot => AssetRootObject.Transform;

    internal void RegisterObject(GameObject go)
    {
        _roots.Add(go);
        go.ActiveInHierarchy = go.ActiveSelf;
    }

    internal void AddRoot(GameObject go)
    {
        if (go == _assetRoot) return;
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void MarkPersistent(GameObject go) => _persistent.Add(go.Transform.Root.GameObject);

    public bool IsPersistent(GameObject go) => _persistent.Contains(go.Transform.Root.GameObject);

    /// <summary>Holds back Awake and OnEnable while a batch of objects is built, then wakes them in tree order.</summary>
    public IDisposable SuspendAwake()
    {
        _suspendAwake++;
        return new Resume(this);
    }

    private sealed class Resume(Runtime rt) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            if (--rt._suspendAwake > 0) return;
            var list = rt._deferredWake.ToArray();
            rt._deferredWake.Clear();
            foreach (var go in list)
                if (go.IsAlive && go.ActiveInHierarchy) rt.Wake(go, true);
        }
    }

    internal void OnComponentAdded(GameObject go, Component c)
    {
        if (c is not Behaviour b || !go.ActiveInHierarchy) return;
        if (_suspendAwake > 0)
        {
            if (!_deferredWake.Contains(go)) _deferredWake.Add(go);
            return;
        }
        WakeBehaviour(b);
    }

    private void WakeBehaviour(Behaviour b)
    {
        if (!b.AwakeCalled)
        {
            b.AwakeCalled = true;
            try { b.Awake(); }
            catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.Awake"); }
        }
        if (!b.IsAlive || b.IsDestroyRequested || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled && !b.EnableCalled) EnableBehaviour(b);
    }

    private void EnableBehaviour(Behaviour b)
    {
        b.EnableCalled = true;
        if (!b.Registered)
        {
            b.Registered = true;
            _behaviours.Add(b);
        }
        if (!b.StartCalled && !_pendingStart.Contains(b)) _pendingStart.Add(b);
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

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b.GameObject.ActiveInHierarchy || _suspendAwake > 0) return;
        if (b.Enabled) WakeBehaviour(b);
        else DisableBehaviour(b);
    }

    /// <summary>Recomputes active-in-hierarchy below an object and delivers the matching hooks.</summary>
    internal void RefreshActive(GameObject go)
    {
        bool parentActive = go.Transform.Parent?.GameObject.ActiveInHierarchy ?? go != _assetRoot;
        Propagate(go, parentActive);
    }

    private void Propagate(GameObject go, bool parentActive)
    {
        bool now = parentActive && go.ActiveSelf;
        bool was = go.ActiveInHierarchy;
        go.ActiveInHierarchy = now;
        if (was != now)
        {
            if (now)
            {
                if (_suspendAwake > 0) { if (!_deferredWake.Contains(go)) _deferredWake.Add(go); }
                else Wake(go, false);
            }
            else Sleep(go);
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            Propagate(child, now);
        }
    }

    // Wakes the behaviours of one object; with deep, its active subtree too.
    private void Wake(GameObject go, bool deep)
    {
        var comps = go.Components.ToArray();
        foreach (var c in comps)
        {
            c.HierarchyActiveChanged(true);
            if (c is Behaviour b && b.IsAlive && go.ActiveInHierarchy) WakeBehaviour(b);
        }
        if (!deep) return;
        foreach (var child in go.Transform.Children.ToArray())
            if (child.GameObject.ActiveInHierarchy) Wake(child.GameObject, true);
    }

    private void Sleep(GameObject go)
    {
        var comps = go.Components.ToArray();
        foreach (var c in comps)
        {
            if (c is Behaviour b)
            {
                b.StopAllRoutines();
                DisableBehaviour(b);
            }
            c.HierarchyActiveChanged(false);
        }
    }

    internal void RequestDestroy(EngineObject target)
    {
        if (target.IsDestroyRequested) return;
        target.IsDestroyRequested = true;
        if (InFrame) _destroyQueue.Add(target);
        else DestroyNow(target);
    }

    private void FlushDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var t in batch) DestroyNow(t);
        }
    }

    internal void DestroyNow(EngineObject target)
    {
        if (!target.IsAlive) return;
        target.IsDestroyRequested = true;
        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform t:
                DestroyObject(t.GameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (!go.IsAlive) return;
        if (go.ActiveInHierarchy)
        {
            go.ActiveInHierarchy = false;
            Sleep(go);
        }
        foreach (var child in go.Transform.Children.ToArray()) DestroyObject(child.GameObject);
        foreach (var c in go.Components.ToArray())
        {
            if (c is Behaviour b && b.AwakeCalled)
            {
                try { b.OnDestroy(); }
                catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.OnDestroy"); }
            }
            Unregister(c);
            c.IsAlive = false;
        }
        go.Transform.DetachForDestroy();
        _persistent.Remove(go);
        go.IsAlive = false;
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            b.StopAllRoutines();
            DisableBehaviour(b);
            if (b.AwakeCalled)
            {
                try { b.OnDestroy(); }
                catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.OnDestroy"); }
            }
        }
        if (c.GameObject.ActiveInHierarchy) c.HierarchyActiveChanged(false);
        Unregister(c);
        c.IsAlive = false;
        c.GameObject.RemoveComponentInternal(c);
    }

    private void Unregister(Component c)
    {
        if (c is Behaviour b && b.Registered)
        {
            b.Registered = false;
            _behavioursDirty = true;
        }
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        foreach (var root in _roots.ToArray())
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        foreach (var root in _roots.ToArray()) root.CollectInChildren(list, includeInactive);
        return list;
    }

    internal GameObject? FindByName(string name)
    {
        foreach (var root in _roots)
        {
            if (!root.ActiveInHierarchy) continue;
            if (root.Name == name) return root;
            var t = root.Transform.FindDeep(name);
            if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
        }
        return null;
    }
}
