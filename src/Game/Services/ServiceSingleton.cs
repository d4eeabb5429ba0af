using System.Collections;
using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>
/// Base of the service managers: one instance per service, created on first use, kept across
/// scene loads, with a start-up routine <see cref="Loader"/> that <see cref="Instantiate"/> starts
/// after a real-time delay. The first instance to wake wins; a later copy destroys its object.
/// A subclass that overrides Awake calls base.Awake() first and does nothing more when it lost.
/// The instance belongs to the running engine (a <see cref="RuntimeSlot{T}"/>): a new host starts
/// without one, and engines side by side each have their own.
/// </summary>
public abstract class ServiceSingleton<T> : Behaviour where T : ServiceSingleton<T>, new()
{
    private static readonly RuntimeSlot<T> instanceSlot = new();

    /// <summary>The running engine's registered instance (null or destroyed when there is none).</summary>
    protected static T? _instance
    {
        get => instanceSlot.ValueOrNull;
        set => instanceSlot.Value = value;
    }

    /// <summary>Keep the instance across scene loads.</summary>
    public bool isDontDestroy = true;

    [NonCloned] private Routine? _pendingStart;
    [NonCloned] private Routine? _loader;

    public static T Instance
    {
        get
        {
            if (_instance == null)
            {
                var go = new GameObject(typeof(T).Name);
                var created = go.AddComponent<T>();
                // Awake may be held back (a scene being built): register now all the same.
                if (_instance == null) created.Register();
            }
            return _instance!;
        }
    }

    /// <summary>True while this component is the registered instance.</summary>
    protected bool IsRegisteredInstance => ReferenceEquals(_instance, this) && IsAlive;

    protected override void Awake()
    {
        if (IsRegisteredInstance) return;
        if (_instance != null)
        {
            Destroy(GameObject);
            return;
        }
        Register();
    }

    private void Register()
    {
        _instance = (T)this;
        if (isDontDestroy) DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>(Re)starts the delayed start, which ends by starting <see cref="Loader"/>.</summary>
    public void Instantiate(float delay)
    {
        if (_pendingStart is not null)
        {
            Log.Info(typeof(T).Name + " was stopped");
            StopRoutine(_pendingStart);
            _pendingStart = null;
            if (_loader is not null)
            {
                StopRoutine(_loader);
                _loader = null;
            }
        }
        _pendingStart = StartRoutine(DelayedStart(delay));
    }

    private IEnumerator DelayedStart(float delay)
    {
        string name = typeof(T).Name;
        if (delay > 0)
        {
            Log.Info(string.Format("{0} will start in {1} seconds", name, delay));
            yield return new WaitForSecondsRealtime(delay);
        }
        Log.Info(name + " is starting...");
        _loader = StartRoutine(Loader());
        Log.Info(name + " is started");
    }

    /// <summary>The service's start-up work; the base does nothing.</summary>
    public virtual IEnumerator Loader()
    {
        yield break;
    }
}
