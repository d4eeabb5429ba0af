namespace RunwayRush.Engine;

public abstract partial class Tween
{
    private float _delayLeft;
    private float _elapsed;      // time into the current cycle
    private int _cycle;          // cycles finished so far

    // Frame times add up in floats; a hair short of a boundary counts as on it.
    private const float Slack = 1e-5f;

    internal int CreatedFrame { get; }

    // Whether the target this tween belongs to is gone.
    internal bool TargetDead => Target is EngineObject eo && !eo.IsAlive;

    /// <summary>Advances by one frame's time; false once the tween is over.</summary>
    internal bool Step(Runtime rt)
    {
        if (!IsActive) return false;
        if (rt.FrameCount == CreatedFrame) return true; // created this frame: starts on the next
        if (TargetDead)
        {
            End();
            return false;
        }
        float dt = IgnoreTimeScale ? rt.UnscaledDeltaTime : rt.DeltaTime;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > Slack) return true;
            dt = MathF.Max(0f, -_delayLeft);
            _delayLeft = 0f;
        }
        if (!IsStarted) Begin();

        if (Duration <= 0f)
        {
            // Nothing to animate: a looping one holds its end, any other completes now.
            Apply(EndOfCycle(Loops < 0 ? 0 : Loops - 1));
            if (Loops < 0) return true;
            Complete();
            return false;
        }

        _elapsed += dt;
        while (_elapsed >= Duration - Slack)
        {
            if (Loops >= 0 && _cycle + 1 >= Loops)
            {
                Complete();
                return false;
            }
            _elapsed = MathF.Max(0f, _elapsed - Duration);
            _cycle++;
        }
        Apply(ProgressIn(_cycle, _elapsed / Duration));
        RunCallback(_onUpdate, "update");
        return IsActive;
    }

    private void Begin()
    {
        IsStarted = true;
        CaptureStart();
    }

    // Eased progress at fraction t of a cycle; Yoyo plays odd cycles backward.
    private float ProgressIn(int cycle, float t)
    {
        bool backward = LoopType == LoopType.Yoyo && (cycle & 1) == 1;
        return Easing.Evaluate(EaseType, backward ? 1f - t : t);
    }

    private float EndOfCycle(int cycle) => ProgressIn(cycle, 1f);

    // Jumps to the end of the last cycle (or of the current one for an endless tween) and completes.
    private void Finish()
    {
        if (!IsStarted) Begin();
        Complete();
    }

    private void Complete()
    {
        Apply(EndOfCycle(Loops < 0 ? _cycle : Loops - 1));
        RunCallback(_onUpdate, "update");
        var done = _onComplete;
        IsComplete = true;
        End();
        RunCallback(done, "complete");
    }
}
