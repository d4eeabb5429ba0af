namespace RunwayRush.Engine;

/// <summary>
/// Base of everything that lives in the object tree. A destroyed object compares equal to null,
/// so a field that still holds it reads as absent, as the game code expects.
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref _nextId);
    }

    public int InstanceId { get; }

    /// <summary>False once the object's destruction has been carried out.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True from the moment Destroy was requested (it takes effect at the end of the frame).</summary>
    public bool IsDestroyRequested { get; internal set; }

    public abstract string Name { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || !a.IsAlive;
        bool bNull = b is null || !b.IsAlive;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && o.IsAlive;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && !IsAlive;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys a game object (with its children) or a single component at the end of the frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || !target.IsAlive) return;
        Runtime.Current.RequestDestroy(target);
    }

    /// <summary>Destroys at once, outside the frame order; for tools and scene unloads.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || !target.IsAlive) return;
        Runtime.Current.DestroyNow(target);
    }

    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        Cloner.Clone(template, parent, null, null);

    public static GameObject Instantiate(GameObject template, System.Numerics.Vector3 position,
        System.Numerics.Quaternion rotation, Transform? parent = null) =>
        Cloner.Clone(template, parent, position, rotation);

    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = Cloner.Clone(template.GameObject, parent, null, null, template, out var counterpart);
        return (T)(counterpart ?? throw new InvalidOperationException("component not found in copy of " + copy.Name));
    }

    public static void DontDestroyOnLoad(GameObject go) => Runtime.Current.MarkPersistent(go);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component =>
        Runtime.Current.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component =>
        Runtime.Current.FindObjectsOfType<T>(includeInactive);
}
