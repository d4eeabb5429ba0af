namespace RunwayRush.Engine;

/// <summary>
/// A steady real-time reading in seconds for work that holds itself to a share of each frame
/// (pictures made a few a frame). The desktop host installs its high-resolution timer on its
/// runtime as <see cref="Source"/>; elsewhere (headless runs, tests) the reading is the frame's
/// unscaled time, which does not move inside a frame, so budgeted work there is bounded only by
/// what it is given. A test that wants to watch a budget at work installs a source of its own.
/// </summary>
public static class WorkClock
{
    private static readonly RuntimeSetting<Func<double>?> Setting = new(null);

    /// <summary>The current runtime's timer, or null for the frame's unscaled time.</summary>
    public static Func<double>? Source
    {
        get => Setting.Value;
        set => Setting.Value = value;
    }

    public static double Seconds => Setting.Value is { } source ? source() : Runtime.Current.UnscaledTime;
}
