namespace RunwayRush.Engine;

// Destroy inside a frame is queued and carried out after the end-of-frame routines, so every
// hook of the frame still sees the object; outside a frame it happens at once. An object being
// destroyed first goes inactive (OnDisable, routines stopped), then every component that woke
// gets OnDestroy, children before their parent.
public sealed partial class Runtime
{
    private readonly List<EngineObject> _destroyQueue = new();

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
        var changed = new List<GameObject>();
        Propagate(go, false, changed); // the whole subtree reads as inactive from here
        foreach (var node in changed)
            if (node.IsAlive && node.HooksActive) Sleep(node);
        Tear(go);
    }

    private void Tear(GameObject go)
    {
        if (!go.IsAlive) return;
        go.IsDestroyRequested = true;
        foreach (var child in go.Transform.Children.ToArray()) Tear(child.GameObject);
        foreach (var c in go.Components.ToArray())
        {
            c.IsDestroyRequested = true;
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
        c.IsDestroyRequested = true;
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
        if (c.GameObject.HooksActive) c.HierarchyActiveChanged(false);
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
}
