/*
 * Keeps a scene node's own state and its component list, and hands scene-wide work to
 * Runtime.Current: registration, activation changes and the start of added components. The
 * constructor needs a current runtime and puts the transform first in the list. Lookups scan that
 * list in insertion order and skip components that are no longer alive. Searches over children or
 * parents repeat the same scan on other nodes, reached through Transform.
 */
namespace RunwayRush.Engine;

/// <summary>A node of the scene: name, tag, layer, active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        // The transform goes into the list directly, because AddComponent rejects transforms. It
        // is attached before the object is registered or parented, so code reached from those
        // calls can already use Transform.GameObject.
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Runtime.Current.RegisterObject(this);
        if (parent is not null) Transform.SetParent(parent, false);
    }

    public override string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => _layer;
        set
        {
            // The check comes before the store, so a rejected value leaves the old layer in place.
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "layer must be 0 to 31");
            _layer = value;
        }
    }

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; internal set; } = true;

    // The active state the components' hooks were last delivered for (see Runtime.Activation).
    internal bool HooksActive = true;
    internal bool WakeDeferred;

    /// <summary>True for objects kept out of the scene (asset templates).</summary>
    public bool IsTemplate => Transform.Root.GameObject == Runtime.Current.AssetRootObject;

    public bool CompareTag(string tag) => Tag == tag;

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // Stored before the runtime is called, so code reached from RefreshActive reads the new
        // flag. Setting the value it already has returns earlier and notifies nobody.
        _activeSelf = value;
        Runtime.Current.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("an object has exactly one transform");
        // Attaching comes before OnComponentAdded because a component's GameObject property throws
        // until it is attached.
        component.Attach(this);
        _components.Add(component);
        Runtime.Current.OnComponentAdded(this, component);
        return component;
    }

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    internal void RemoveComponentInternal(Component c) => RefList.Remove(_components, c);

    /// <summary>
    /// Attaches and lists the component without telling the runtime, unlike AddComponent; the
    /// caller answers for whatever has to follow.
    /// </summary>
    internal void AddComponentRaw(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    /// <summary>
    /// T may be an interface, since the test is a type match on each live component. The first one
    /// added wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && _components[i].IsAlive) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && c.IsAlive) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive node ends the search for its whole subtree, not just for itself. Otherwise
        // its own components come first, then each child's subtree in order.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Fills one shared list through the recursion, parent before children, so only the outer call
    /// allocates a list.
    /// </summary>
    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components) if (c is T t && c.IsAlive) list.Add(t);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself, so a match here beats any ancestor. Active state is not
        // checked.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds an active object of the scene by name, depth first in root order.</summary>
    public static GameObject? Find(string name) => Runtime.Current.FindByName(name);
}
