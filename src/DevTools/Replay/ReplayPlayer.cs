namespace RunwayRush.DevTools;

/// <summary>
/// Plays a recording back into the current runtime, one frame at a time: before each frame its
/// events are fed again in their order (a pause is broadcast as it was, with the clock still at
/// the last frame's reading); right before the caller steps the frame with the recorded time
/// step, <see cref="StartFrame"/> moves the clock as the recording's clock moved at the start of
/// that frame. The recording's own feeders (the window, the bot) must stay silent meanwhile.
/// </summary>
public sealed class ReplayPlayer(Replay replay, ReplayClock? clock)
{
    private int _next;
    private long _clockStep;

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
        _clockStep = frame.ClockTicks;
        dt = frame.Dt;
        return true;
    }

    /// <summary>The clock's step of the frame fed last; call it just before that frame is stepped.</summary>
    public void StartFrame()
    {
        clock?.Advance(_clockStep);
        _clockStep = 0;
    }
}
