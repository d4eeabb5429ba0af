namespace RunwayRush.Engine;

/// <summary>
/// Copies of one template (a game object, or a component standing for its object) handed out and
/// taken back, so frequent effects such as flying coins do not build and destroy objects each time.
/// <see cref="Get"/> activates a kept copy (or makes one) with the template's local placement;
/// <see cref="Release"/> stops its tweens, deactivates it and keeps it, parked under
/// <see cref="Holder"/> when one is given. Prewarmed copies are made without waking: they wake on
/// their first Get, as a fresh copy would. Copies whose parent was destroyed are dropped. Main thread only.
/// </summary>
public sealed class ObjectPool<T> where T : EngineObject
{
    private readonly Stack<T> _free = new();
    private readonly HashSet<T> _out = new(ReferenceEqualityComparer.Instance);
    private readonly Component? _templateComponent;
    private readonly GameObject _templateObject;

    public ObjectPool(T template, int prewarm = 0, Transform? holder = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        Template = template;
        switch (template)
        {
            case GameObject go:
                _templateObject = go;
                break;
            case Component c:
                _templateComponent = c;
                _templateObject = c.GameObject;
                break;
            default:
                throw new ArgumentException($"cannot pool a {template.GetType().Name}", nameof(template));
        }
        Holder = holder;
        if (prewarm > 0) Prewarm(prewarm);
    }

    public T Template { get; }

    /// <summary>Where released copies are parked; null leaves them where they were.</summary>
    public Transform? Holder { get; }

    /// <summary>Kept copies ready to be handed out.</summary>
    public int CountInactive
    {
        get
        {
            DropDead();
            return _free.Count;
        }
    }

    /// <summary>Copies handed out and still alive.</summary>
    public int CountActive
    {
        get
        {
            _out.RemoveWhere(static x => !x.IsAlive);
            return _out.Count;
        }
    }

    /// <summary>Makes copies until at least <paramref name="count"/> are kept ready.</summary>
    public void Prewarm(int count)
    {
        DropDead();
        while (_free.Count < count)
        {
            var item = Copy(Runtime.Current.AssetRoot); // inactive there: nothing wakes
            var go = ObjectOf(item);
            go.SetActive(false);
            go.Transform.SetParent(Holder, false);
            _free.Push(item);
        }
    }

    /// <summary>Hands out an active copy under <paramref name="parent"/> (a scene root when null).</summary>
    public T Get(Transform? parent = null)
    {
        DropDead();
        T item;
        if (_free.Count > 0)
        {
            item = _free.Pop();
            var go = ObjectOf(item);
            if (go.Transform.Parent != parent) go.Transform.SetParent(parent, false);
            go.Transform.CopyLocalFrom(_templateObject.Transform);
            go.SetActive(true);
        }
        else
        {
            item = Copy(parent);
            ObjectOf(item).SetActive(true);
        }
        _out.Add(item);
        return item;
    }

    /// <summary>Takes a copy back. Releasing one twice, or one this pool never gave, only warns.</summary>
    public void Release(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_out.Remove(item))
        {
            Log.Warning($"ObjectPool - {item.Name} was not handed out by the pool of {_templateObject.Name}");
            return;
        }
        if (!item.IsAlive) return;
        var go = ObjectOf(item);
        Tween.Kill(go);
        go.SetActive(false);
        if (Holder is not null && go.Transform.Parent != Holder) go.Transform.SetParent(Holder, false);
        _free.Push(item);
    }

    /// <summary>Destroys the kept copies; copies handed out stay with their users.</summary>
    public void Clear()
    {
        while (_free.Count > 0) EngineObject.Destroy(ObjectOf(_free.Pop()));
    }

    private T Copy(Transform? parent)
    {
        var root = Cloner.Clone(_templateObject, parent, null, null, _templateComponent, out var counterpart);
        return (T)(object)(_templateComponent is null ? root : counterpart!);
    }

    private static GameObject ObjectOf(T item) => item is GameObject go ? go : ((Component)(object)item).GameObject;

    // Copies destroyed with a parent (a closed screen, a scene load) leave the pool.
    private void DropDead()
    {
        if (_free.Count == 0) return;
        bool anyDead = false;
        foreach (var x in _free)
            if (!x.IsAlive) { anyDead = true; break; }
        if (!anyDead) return;
        var alive = _free.Where(static x => x.IsAlive).Reverse().ToArray();
        _free.Clear();
        foreach (var x in alive) _free.Push(x);
    }
}
