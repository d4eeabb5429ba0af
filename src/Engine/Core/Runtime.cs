namespace RunwayRush.Engine;

/// <summary>
/// One running engine: the object tree, the behaviours, routines, systems and the clock of frames,
/// and every piece of per-run state (slots, random numbers, the log book, input, settings).
/// The current runtime is per thread: the constructor, <see cref="MakeCurrent"/> and
/// <see cref="Step"/> install it on the calling thread, and game code reaches it through the static
/// facades (Time, EngineObject.Destroy, SceneManager), never directly. Several runtimes can run
/// side by side, each on its own thread, or by turns on one thread (each step makes its own
/// current). A thread that never made a runtime current has none: worker threads do not touch
/// engine state.
///
/// Every walk over behaviours or routines goes over a snapshot taken into a reused buffer, so
/// objects created, activated or destroyed from inside a hook never disturb the walk in progress.
/// Besides the list of every registered behaviour, the ones whose type overrides Update,
/// LateUpdate or FixedUpdate are kept in a list per hook (in registration order, as a subset of
/// the full list): a scene holds thousands of behaviours (every UI graphic is one) of which a few
/// hundred have per-frame hooks, and the frame walks only those.
/// </summary>
public sealed partial class Runtime
{
    [ThreadStatic] private static Runtime? _current;

    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _lateUpdaters = new();
    private readonly List<Behaviour> _fixedUpdaters = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<IEngineSystem> _systems = new();
    private readonly Dictionary<Type, IEngineSystem> _systemsByType = new();
    private Behaviour[] _iter = new Behaviour[64];
    private Routine[] _routineIter = new Routine[64];
    private bool _behavioursDirty;
    private float _fixedAccumulator;

    internal readonly List<Routine> Routines = new();

    public Runtime()
    {
        _current = this;
    }

    /// <summary>The runtime current on this thread; throws when this thread runs none.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("no engine is running on this thread");

    /// <summary>True when a runtime is current on this thread.</summary>
    public static bool HasCurrent => _current is not null;

    /// <summary>The runtime current on this thread, or null.</summary>
    public static Runtime? CurrentOrNull => _current;

    /// <summary>Makes this runtime the current one of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float ScaledTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; private set; }
    public bool InFrame { get; private set; }

    /// <summary>The preference store behind <see cref="Prefs"/>; in memory until the host installs a file.</summary>
    public PreferenceStore Preferences { get; set; } = new();

    /// <summary>Returns the system of that type, creating and registering it on first use.</summary>
    public T GetSystem<T>() where T : class, IEngineSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var sys = new T();
        _systemsByType[typeof(T)] = sys;
        _systems.Add(sys);
        _systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        return sys;
    }

    public T? FindSystem<T>() where T : class, IEngineSystem =>
        _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>
    /// One frame in the engine's order: fixed steps, input, Start, Update, routines, systems,
    /// LateUpdate, render, end-of-frame routines, pending destroys and scene loads.
    /// </summary>
    public void Step(float dt, Action? render = null)
    {
        MakeCurrent();
        Input.Recorder?.FrameStarting(dt);
        if (dt < 0) dt = 0;
        if (dt > 0.1f) dt = 0.1f;
        InFrame = true;
        try
        {
            FrameCount++;
            UnscaledDeltaTime = dt;
            UnscaledTime += dt;
            float scaled = dt * TimeScale;

            _fixedAccumulator += scaled;
            float frameStartTime = ScaledTime;
            int steps = 0;
            while (_fixedAccumulator >= Time.FixedStep - 1e-6f && steps < 8)
            {
                _fixedAccumulator -= Time.FixedStep;
                steps++;
                ScaledTime = frameStartTime + steps * Time.FixedStep;
                InFixedStep = true;
                DeltaTime = Time.FixedStep;
                CallFixedUpdate();
                RunSystems(SystemPhase.FixedStep);
                RunRoutines(Routine.WaitKind.Physics);
                InFixedStep = false;
            }
            // A frame that needs more steps than the cap drops the backlog instead of owing it forever.
            if (steps == 8 && _fixedAccumulator > Time.FixedStep) _fixedAccumulator = 0f;
            ScaledTime = frameStartTime + scaled;
            DeltaTime = scaled;

            RunSystems(SystemPhase.Input);
            CallStarts();
            CallUpdate(0);
            RunRoutines(Routine.WaitKind.NextFrame);
            RunSystems(SystemPhase.AfterRoutines);
            CallUpdate(2);
            RunSystems(SystemPhase.AfterLateUpdate);
            render?.Invoke();
            RunRoutines(Routine.WaitKind.EndOfFrame);
            FlushDestroys();
            FlushSceneLoad();
            CompactBehaviours();
        }
        finally
        {
            // A fault that escapes the frame must not leave the engine believing it is still inside one.
            InFrame = false;
            InFixedStep = false;
        }
    }

    private void RunSystems(SystemPhase phase)
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            try
            {
                _systems[i].Run(phase);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{_systems[i].GetType().Name} failed");
            }
        }
    }

    private int SnapshotBehaviours() => Snapshot(_behaviours);

    private int Snapshot(List<Behaviour> list)
    {
        int n = list.Count;
        if (_iter.Length < n) _iter = new Behaviour[Math.Max(n, _iter.Length * 2)];
        list.CopyTo(_iter);
        return n;
    }

    private void AddToHookLists(Behaviour b)
    {
        var hooks = b.Hooks;
        if (hooks.Update) _updaters.Add(b);
        if (hooks.LateUpdate) _lateUpdaters.Add(b);
        if (hooks.FixedUpdate) _fixedUpdaters.Add(b);
    }

    private void CallFixedUpdate()
    {
        int n = Snapshot(_fixedUpdaters);
        for (int i = 0; i < n; i++)
        {
            var b = _iter[i];
            _iter[i] = null!;
            if (!b.StartCalled || !b.IsActiveAndEnabled) continue;
            try { b.FixedUpdate(); }
            catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.FixedUpdate"); }
        }
    }

    // kind 0 = Update, 2 = LateUpdate
    private void CallUpdate(int kind)
    {
        int n = Snapshot(kind == 0 ? _updaters : _lateUpdaters);
        for (int i = 0; i < n; i++)
        {
            var b = _iter[i];
            _iter[i] = null!;
            if (!b.StartCalled || !b.IsActiveAndEnabled) continue;
            try
            {
                if (kind == 0) b.Update();
                else b.LateUpdate();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{b.GetType().Name}.{(kind == 0 ? "Update" : "LateUpdate")}");
            }
        }
    }

    internal void QueueStart(Behaviour b)
    {
        if (b.StartCalled || b.StartQueued) return;
        b.StartQueued = true;
        _pendingStart.Add(b);
    }

    private void CallStarts()
    {
        // Starts may add components that need Start too: loop until none is pending.
        for (int guard = 0; guard < 16 && _pendingStart.Count > 0; guard++)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var b in batch)
            {
                b.StartQueued = false;
                if (b.StartCalled || !b.IsAlive) continue;
                if (!b.EnableCalled || !b.IsActiveAndEnabled) continue; // queued again when enabled
                b.StartCalled = true;
                try { b.Start(); }
                catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.Start"); }
            }
        }
    }

    private void RunRoutines(Routine.WaitKind point)
    {
        int n = Routines.Count;
        if (n == 0) return;
        if (_routineIter.Length < n) _routineIter = new Routine[Math.Max(n, _routineIter.Length * 2)];
        Routines.CopyTo(_routineIter);
        bool anyDone = false;
        for (int i = 0; i < n; i++)
        {
            var r = _routineIter[i];
            _routineIter[i] = null!;
            if (r.IsDone) { anyDone = true; continue; }
            bool ready;
            try { ready = r.Ready(this, point); }
            catch (Exception e)
            {
                Log.Exception(e, "Routine wait condition failed");
                r.Finish();
                anyDone = true;
                continue;
            }
            if (!ready) continue;
            r.Advance();
            if (r.IsDone) anyDone = true;
        }
        if (anyDone) Routines.RemoveAll(static r => r.IsDone);
    }

    private void CompactBehaviours()
    {
        if (!_behavioursDirty) return;
        _behavioursDirty = false;
        _behaviours.RemoveAll(static b => !b.Registered);
        _updaters.RemoveAll(static b => !b.Registered);
        _lateUpdaters.RemoveAll(static b => !b.Registered);
        _fixedUpdaters.RemoveAll(static b => !b.Registered);
    }

    /// <summary>Delivers the pause or resume notice to every active behaviour.</summary>
    public void BroadcastPause(bool paused)
    {
        Input.Recorder?.Record(InputEvent.OfPause(paused));
        Broadcast(b => b.OnApplicationPause(paused), "OnApplicationPause");
    }

    public void BroadcastQuit() => Broadcast(b => b.OnApplicationQuit(), "OnApplicationQuit");

    private void Broadcast(Action<Behaviour> call, string what)
    {
        int n = SnapshotBehaviours();
        for (int i = 0; i < n; i++)
        {
            var b = _iter[i];
            _iter[i] = null!;
            if (!b.IsActiveAndEnabled) continue;
            try { call(b); }
            catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.{what}"); }
        }
    }
}
