namespace RunwayRush.Engine;

/// <summary>Drives a runtime: one call of <see cref="Step"/> is one frame.</summary>
public abstract class Host
{
    protected Host()
    {
        Runtime = new Runtime();
    }

    public Runtime Runtime { get; }

    public virtual void Step(float dt) => Runtime.Step(dt);
}

/// <summary>
/// Steps frames with a virtual clock as fast as the CPU allows, synchronously. Tests and the
/// headless game run on it; nothing sleeps.
/// </summary>
public sealed class HeadlessHost : Host
{
    public const float DefaultFrame = 1f / 60f;

    public float FrameTime { get; set; } = DefaultFrame;

    public void RunFor(float seconds)
    {
        float target = Runtime.UnscaledTime + seconds - 1e-5f;
        while (Runtime.UnscaledTime < target) Step(MathF.Min(FrameTime, target - Runtime.UnscaledTime + 1e-5f));
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step(FrameTime);
    }

    /// <summary>Steps until the condition holds; false if it did not within <paramref name="limitSeconds"/> of unscaled game time.</summary>
    public bool RunUntil(Func<bool> condition, float limitSeconds)
    {
        float end = Runtime.UnscaledTime + limitSeconds;
        while (!condition())
        {
            if (Runtime.UnscaledTime >= end) return false;
            Step(FrameTime);
        }
        return true;
    }
}
