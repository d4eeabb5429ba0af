namespace RunwayRush.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones under its object: one current state,
/// possibly blending into a next one, driven by parameters and the transition table, evaluated
/// once a frame after routines and tweens. Enabling the animator (or its object) restarts it in the
/// default state with every parameter back to its default, as engines do; disabling it freezes the
/// pose where it is. All playback state lives here; the controller and clips are shared assets.
/// </summary>
public sealed partial class Animator : Behaviour
{
    [NonCloned] private int _cur = -1;
    [NonCloned] private int _next = -1;
    [NonCloned] private float _curTime, _nextTime, _fadeTime, _fadeDuration;
    [NonCloned] private bool _curFresh, _nextFresh;

    private AnimatorController? _controller;

    /// <summary>The definition to play; assigning a different one restarts the animator on it.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            Restart();
        }
    }

    /// <summary>Playback speed multiplier (0 freezes, negative counts as 0).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance with real time, so playback goes on while the time scale is 0.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Keep state and parameters across a disable instead of restarting on enable.</summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>Receives the names of clip events as playback passes them (after the pose is applied).</summary>
    public Action<string>? OnClipEvent { get; set; }

    public string CurrentStateName => StateName(_cur);

    /// <summary>The state being blended in, or "" when no transition is running.</summary>
    public string NextStateName => StateName(_next);

    public bool IsInTransition => _next >= 0;

    /// <summary>Normalized time of the current state: 1 per pass, so 2.5 is half way through the third loop.</summary>
    public float NormalizedTime => _curTime;

    public bool HasState(string name) => Controller?.IndexOfState(name) >= 0;

    /// <summary>
    /// Switches to a state at once. Without a time, a state already playing is left running;
    /// with one, it (re)starts there.
    /// </summary>
    public void Play(string state, float normalizedTime = float.NegativeInfinity)
    {
        int idx = Controller?.IndexOfState(state) ?? -1;
        if (idx < 0)
        {
            Log.Warning($"Animator on {Name}: no state named \"{state}\"");
            return;
        }
        bool restart = !float.IsNegativeInfinity(normalizedTime);
        if (idx == _cur && _next < 0 && !restart) return;
        _cur = idx;
        _curTime = restart ? MathF.Max(0f, normalizedTime) : 0f;
        _curFresh = true;
        _next = -1;
    }

    /// <summary>Blends into a state over seconds. Interrupting a blend completes it first.</summary>
    public void CrossFade(string state, float seconds)
    {
        int idx = Controller?.IndexOfState(state) ?? -1;
        if (idx < 0)
        {
            Log.Warning($"Animator on {Name}: no state named \"{state}\"");
            return;
        }
        if (_cur < 0) { Play(state, 0f); return; }
        if (idx == (_next >= 0 ? _next : _cur)) return;
        if (_next >= 0) FinishFade();
        Begin(idx, seconds);
    }

    protected internal override void OnEnable()
    {
        Runtime.Current.GetSystem<AnimatorSystem>().Add(this);
        if (!KeepStateOnDisable || _cur < 0) Restart();
    }

    protected internal override void OnDisable() => Runtime.Current.FindSystem<AnimatorSystem>()?.Remove(this);

    /// <summary>Back to the default state at its start, parameters at their defaults.</summary>
    public void Restart()
    {
        SyncParameters();
        ResetParameters();
        _next = -1;
        _cur = -1;
        EnterDefault();
    }

    private void EnterDefault()
    {
        var c = Controller;
        if (c is null || c.States.Count == 0) return;
        int idx = c.DefaultState is null ? 0 : c.IndexOfState(c.DefaultState);
        _cur = idx < 0 ? 0 : idx;
        _curTime = 0f;
        _curFresh = true;
    }

    private void Begin(int to, float duration)
    {
        if (duration <= 0f)
        {
            _cur = to;
            _curTime = 0f;
            _curFresh = true;
            _next = -1;
            return;
        }
        _next = to;
        _nextTime = 0f;
        _nextFresh = true;
        _fadeTime = 0f;
        _fadeDuration = duration;
    }

    private void FinishFade()
    {
        _cur = _next;
        _curTime = _nextTime;
        _curFresh = false;
        _next = -1;
    }

    private string StateName(int idx)
    {
        var c = Controller;
        return c is not null && idx >= 0 && idx < c.States.Count ? c.States[idx].Name : "";
    }
}
