namespace RunwayRush.Engine;

/// <summary>
/// Keeps a run's outside events for a recording: every event fed into <see cref="Input"/> (and
/// every pause broadcast), and the start of every frame with its time step. Installed per
/// runtime with <see cref="Input.Recorder"/>; called on the main thread only.
/// </summary>
public interface IInputRecorder
{
    void Record(in InputEvent e);

    /// <summary>A frame is about to run with this time step (as the host asked, before clamping).</summary>
    void FrameStarting(float dt);
}
