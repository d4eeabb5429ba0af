namespace RunwayRush.Engine;

/// <summary>The current frame's time values, read from the running engine.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime => Runtime.Current.DeltaTime;

    public static float UnscaledDeltaTime => Runtime.Current.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStart => Runtime.Current.ScaledTime;

    public static float UnscaledTime => Runtime.Current.UnscaledTime;

    public static float FixedDeltaTime => FixedStep;

    public static int FrameCount => Runtime.Current.FrameCount;

    /// <summary>0 pauses scaled time, scaled waits and tweens; input and real-time waits go on.</summary>
    public static float TimeScale
    {
        get => Runtime.Current.TimeScale;
        set => Runtime.Current.TimeScale = value < 0 ? 0 : value;
    }

    public static bool InFixedStep => Runtime.Current.InFixedStep;
}
