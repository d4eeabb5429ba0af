using System.Collections;

namespace RunwayRush.Engine;

/// <summary>
/// A scripted component with the engine's lifecycle hooks. Handlers run only while the behaviour is
/// enabled and its object is active in hierarchy. The runtime drives the flags below; game code only
/// overrides the hooks.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool AwakeCalled;
    internal bool StartCalled;
    internal bool EnableCalled;
    internal bool Registered;
    internal bool StartQueued;
    internal readonly List<Routine> Routines = new();

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached && IsAlive) Runtime.Current.OnBehaviourEnabledChanged(this);
        }
    }

    internal void CopyEnabledRaw(bool value) => _enabled = value;

    /// <summary>Enabled and on an object active in hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAttached && GameObject.ActiveInHierarchy && IsAlive;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    // Whether the runtime should bother calling the per-frame hooks; found once per type.
    [NonCloned] private HookTable? _hooks;

    /// <summary>Which per-frame hooks this behaviour's type overrides (looked up once per instance).</summary>
    internal HookTable Hooks => _hooks ??= HookTable.Get(GetType());

    internal bool HasUpdate => Hooks.Update;
    internal bool HasFixedUpdate => Hooks.FixedUpdate;
    internal bool HasLateUpdate => Hooks.LateUpdate;

    /// <summary>
    /// Starts a routine on this behaviour. Its first step runs at once. The routine stops for good
    /// when this object goes inactive in hierarchy or is destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var r = new Routine(this, routine);
        if (!IsActiveAndEnabledForRoutines())
        {
            Log.Warning($"Routine not started: {Name} is inactive");
            r.Finish();
            return r;
        }
        Routines.Add(r);
        Runtime.Current.Routines.Add(r);
        r.Advance();
        return r;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Finish();
    }

    public void StopAllRoutines()
    {
        for (int i = Routines.Count - 1; i >= 0; i--) Routines[i].Finish();
        Routines.Clear();
    }

    private bool IsActiveAndEnabledForRoutines() => IsAttached && IsAlive && !IsDestroyRequested && GameObject.ActiveInHierarchy;

    public void Invoke(Action action, float delay) => StartRoutine(InvokeLater(action, delay));

    private static IEnumerator InvokeLater(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}
