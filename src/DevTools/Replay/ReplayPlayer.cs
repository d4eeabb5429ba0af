namespace RunwayRush.DevTools;

/// <summary>
/// Plays a recording back into the current runtime, one frame at a time: before each frame its
/// events are fed again in their order (a pause is broadcast as it was), then the clock makes
/// its step, and the caller steps the frame with the recorded time step. The recording's own
/// feeders (the window, the bot) must stay silent meanwhile.
/// </summary>
public sealed class ReplayPlayer(Replay replay, ReplayClock? clock)
{
    private int _next;

    public Replay Replay { get; } = replay;

    public int FramesPlayed => _next;

    public bool IsDone => _next >= Replay.Frames.Count;

    /// <summary>Feeds the next frame's input; false when the recording is over.</summary>
    public bool TryFeedNext(out float dt)
    {
        dt = 0;
        if (IsDone) return false;
        var frame = Replay.Frames[_next++];
        for (int i = 0; i < frame.EventCount; i++) Replay.Events[frame.FirstEvent + i].Apply();
        clock?.Advance(frame.ClockTicks);
        dt = frame.Dt;
        return true;
    }
}
