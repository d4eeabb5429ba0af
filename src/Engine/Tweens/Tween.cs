namespace RunwayRush.Engine;

/// <summary>
/// One running animation of a value toward a target over a duration. Settings are chained
/// (<c>t.DoMove(p, 1f).SetDelay(0.5f).SetEase(Ease.InQuad).OnComplete(Done)</c>) and take effect
/// on the next frame, when the tween starts: it reads its start value once the delay is over,
/// advances with scaled time (frozen at time scale 0) unless told to ignore the time scale, and
/// ends silently when its target is destroyed. Completion callbacks run on the main thread.
/// See Tween.Step.cs for how time is applied and Tween.Factory.cs for the ways to create one.
/// </summary>
public abstract partial class Tween
{
    private Action? _onComplete;
    private Action? _onUpdate;

    protected Tween(float duration)
    {
        Duration = MathF.Max(0f, duration);
        var rt = Runtime.Current;
        CreatedFrame = rt.FrameCount;
        rt.GetSystem<TweenSystem>().Add(this);
    }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease EaseType { get; private set; } = Ease.OutQuad;

    /// <summary>Cycles to play; -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; } = LoopType.Restart;

    public bool IgnoreTimeScale { get; private set; }

    /// <summary>The object the tween belongs to; it dies with it and <see cref="Kill(object, bool)"/> finds it.</summary>
    public object? Target { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween reached its end (by itself or by a completing kill).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the delay is over and the start value was read.</summary>
    public bool IsStarted { get; private set; }

    public Tween SetDelay(float seconds)
    {
        if (!IsStarted)
        {
            Delay = MathF.Max(0f, seconds);
            _delayLeft = Delay;
        }
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        EaseType = ease;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> cycles (-1 for ever); the delay applies once, before the first.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>With true the tween runs on real time and keeps going at time scale 0.</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Runs once when the tween completes (not when it is killed without completing). Replaces an earlier one.</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Runs after every frame's new value was applied.</summary>
    public Tween OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !TargetDead) Finish();
        else End();
    }

    private void End()
    {
        IsActive = false;
        _onUpdate = null;
        _onComplete = null;
        Runtime.Current.FindSystem<TweenSystem>()?.MarkDirty();
    }

    private void RunCallback(Action? cb, string what)
    {
        if (cb is null) return;
        try { cb(); }
        catch (Exception e) { Log.Exception(e, $"Tween {what} callback failed"); }
    }

    /// <summary>Reads the value at the moment the tween starts.</summary>
    protected abstract void CaptureStart();

    /// <summary>Writes the value at eased progress <paramref name="k"/> (0 = start value, 1 = target).</summary>
    protected abstract void Apply(float k);
}
