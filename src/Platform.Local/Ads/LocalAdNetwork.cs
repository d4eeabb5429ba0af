using System.Threading;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>
/// Our own small ad SDK, the stand-in for a phone's ad mediation SDK: the game's mediation adapter
/// drives it through <see cref="IAdNetwork"/>. It lives on an object of its own, kept across scene
/// loads, made by <see cref="Create"/> when the platform is installed on an engine run.
///
/// Shape: every public call is safe from any thread. Work on the game (timers, the sponsor card,
/// the banner strip, the fill decisions) happens on the main thread, the thread that runs the
/// network's engine: a call made there runs at once, a call from another thread is queued and runs
/// in the next frame. Every callback goes out through <see cref="Callbacks"/>, by default the
/// network's own callback thread (<see cref="LocalAdCallbackThread"/>), never the main thread, so
/// the game's handlers must use the main-thread queue as they would with a real SDK. Callbacks of
/// an engine run that is no longer stepped reach only that run's own queue, which nobody drains.
/// Timings follow the engine's unscaled clock: a paused game still loads, and tests step frames.
/// Fill decisions use a private generator seeded from the run's seed, so the game's own random
/// sequence does not depend on advertisements. What the advertisements present comes from the
/// app (<see cref="IAdCreatives"/>), and so does the look of the card and the banner
/// (<see cref="IAdLayouts"/>), whose templates are built when first needed.
/// </summary>
public sealed partial class LocalAdNetwork : Behaviour, IAdNetwork
{
    public const string NetworkName = "LocalAdNetwork";

    /// <summary>Behaviour switches (see <see cref="LocalAdSettings"/>).</summary>
    public LocalAdSettings settings = new();

    /// <summary>The look of the card and the banner; set by <see cref="Create"/>.</summary>
    public IAdLayouts layouts = null!;

    /// <summary>What the advertisements present; set by <see cref="Create"/>.</summary>
    public IAdCreatives creatives = null!;

    public AdNetworkEvents Interstitial { get; } = new();
    public AdNetworkEvents Rewarded { get; } = new();
    public AdNetworkEvents AppOpen { get; } = new();
    public AdNetworkEvents Banner { get; } = new();

    public event Action? OnSdkInitializedEvent;

    [NonCloned] private readonly object _gate = new();
    [NonCloned] private readonly Dictionary<string, LocalAdUnit> _units = new();
    [NonCloned] private readonly List<Action> _requests = new();
    [NonCloned] private readonly List<(float Due, Action Run)> _timers = new();
    [NonCloned] private Runtime? _runtime;
    [NonCloned] private volatile bool _initialized;
    [NonCloned] private bool _initRequested;
    [NonCloned] private ulong _rng;
    [NonCloned] private int _pendingCallbacks;
    [NonCloned] private string _sdkKey = "";
    [NonCloned] private volatile int _consent = -1;

    /// <summary>
    /// The network of the running engine, on a new object kept across scene loads. Made after the
    /// run's random seed is set: the network's own generator starts from it.
    /// </summary>
    public static LocalAdNetwork Create(LocalAdSettings settings, IAdLayouts layouts, IAdCreatives creatives, IWorkerScheduler? callbacks = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(layouts);
        ArgumentNullException.ThrowIfNull(creatives);
        var go = new GameObject(NetworkName);
        DontDestroyOnLoad(go);
        var network = go.AddComponent<LocalAdNetwork>();
        network.settings = settings;
        network.layouts = layouts;
        network.creatives = creatives;
        if (callbacks is not null) network.Callbacks = callbacks;
        return network;
    }

    /// <summary>True once the SDK reported its initialisation.</summary>
    public bool IsInitialized => _initialized;

    /// <summary>The consent flag passed at start-up: null when none was passed.</summary>
    public bool? HasUserConsent => _consent < 0 ? null : _consent == 1;

    public string SdkKey
    {
        get { lock (_gate) return _sdkKey; }
    }

    /// <summary>Where the callbacks run: the network's callback thread unless a test gives its own scheduler.</summary>
    public IWorkerScheduler Callbacks { get; set; } = LocalAdCallbackThread.Instance;

    /// <summary>Callbacks posted and not yet run (tests wait for 0).</summary>
    public int PendingCallbacks => Volatile.Read(ref _pendingCallbacks);

    /// <summary>The thread the network's own callbacks run on.</summary>
    public static int CallbackThreadId => LocalAdCallbackThread.Instance.ThreadId;

    protected override void Awake()
    {
        _runtime = Runtime.Current;
        _rng = (ulong)(uint)Rand.CurrentSeed * 0x9E3779B97F4A7C15UL + 0x5DEECE66DUL;
    }

    public void SetSdkKey(string key)
    {
        lock (_gate) _sdkKey = key ?? "";
    }

    public void SetHasUserConsent(bool consent) => _consent = consent ? 1 : 0;

    /// <summary>Starts the SDK; it reports through <see cref="OnSdkInitializedEvent"/> after the start-up delay.</summary>
    public void InitializeSdk() => OnMain(() =>
    {
        if (_initRequested) return;
        _initRequested = true;
        After(settings.initDelay, () =>
        {
            _initialized = true;
            Log.Info("LocalAdNetwork - initialised");
            Deliver(() => OnSdkInitializedEvent?.Invoke());
        });
    });

    public AdNetworkEvents Events(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.AppOpen => AppOpen,
        _ => Banner,
    };

    // xorshift64*: a private uniform number in [0, 1).
    private double NextDouble()
    {
        ulong x = _rng == 0 ? 0x2545F4914F6CDD1DUL : _rng;
        x ^= x >> 12;
        x ^= x << 25;
        x ^= x >> 27;
        _rng = x;
        return ((x * 0x2545F4914F6CDD1DUL) >> 11) * (1.0 / (1UL << 53));
    }

    private int NextInt(int maxExclusive) => maxExclusive <= 0 ? 0 : (int)(NextDouble() * maxExclusive);
}
