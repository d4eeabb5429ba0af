using System.Globalization;
using System.Text;
using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>
/// Writes a run as it plays (see <see cref="Replay"/> for the lines): the start first, then one
/// line per frame with its time step, the clock's step when the clock is the device's, and the
/// events fed since the last frame, so whatever fed them (the window, the bot's finger, a
/// controller) is kept alike. Installed on the running engine as its input recorder; the end
/// line is written when it is disposed. Lines are flushed once a second of frames so a run that
/// dies keeps most of its recording.
/// </summary>
public sealed class ReplayRecorder : IInputRecorder, IDisposable
{
    private const int FlushEvery = 60;
    private readonly TextWriter _writer;
    private readonly RecordingClock? _clock;
    private readonly StringBuilder _events = new();
    private float _lastDt = float.NaN;
    private bool _closed;
    private bool _finished;

    /// <param name="clock">The recording clock of a window run; null when the clock follows the game's time.</param>
    public ReplayRecorder(TextWriter writer, ReplayHeader header, RecordingClock? clock)
    {
        _writer = writer ?? throw new ArgumentNullException(nameof(writer));
        _clock = clock;
        WriteHeader(header);
    }

    public int Frames { get; private set; }

    /// <summary>Starts recording the current runtime's input into the writer (which the recorder closes).</summary>
    public static ReplayRecorder Start(TextWriter writer, ReplayHeader header, RecordingClock? clock)
    {
        var recorder = new ReplayRecorder(writer, header, clock);
        Input.Recorder = recorder;
        return recorder;
    }

    public void Record(in InputEvent e) => ReplayTokens.Write(_events, e);

    public void FrameStarting(float dt)
    {
        if (_closed) return;
        long moved = _clock?.Latch() ?? 0;
        _writer.Write(dt.Equals(_lastDt) ? "=" : ReplayTokens.Number(dt));
        _lastDt = dt;
        if (moved != 0) _writer.Write(" t:" + moved.ToString(CultureInfo.InvariantCulture));
        _writer.Write(_events);
        _writer.Write('\n');
        _events.Clear();
        if (++Frames % FlushEvery == 0) _writer.Flush();
    }

    /// <summary>Stops taking frames: events fed from now on never run in a frame and are left out.</summary>
    public void Stop()
    {
        _closed = true;
        if (Runtime.CurrentOrNull is not null && ReferenceEquals(Input.Recorder, this)) Input.Recorder = null;
    }

    /// <summary>
    /// Writes the end line with the profile text the run ended with (its digest, so a replay can
    /// tell whether it ended the same) and closes the file.
    /// </summary>
    public void Finish(string? profile)
    {
        if (_finished) return;
        Stop();
        _finished = true;
        _writer.Write(profile is null ? $"end {Frames}\n" : $"end {Frames} profile:{ReplayDigest.Of(profile)}\n");
        _writer.Dispose();
    }

    /// <summary>Ends the file without the profile's digest (a run that stopped before it had one).</summary>
    public void Dispose() => Finish(null);

    private void WriteHeader(ReplayHeader h)
    {
        var inv = CultureInfo.InvariantCulture;
        _writer.Write($"{Replay.Magic} {Replay.Version}\n");
        _writer.Write($"build {h.Build}\n");
        _writer.Write($"seed {h.Seed.ToString(inv)}\n");
        string mode = h.ClockMode == ReplayClockMode.Device ? "device" : "game";
        _writer.Write($"clock {mode} {h.ClockStartUtc.Ticks.ToString(inv)} {((int)Math.Round(h.LocalOffset.TotalMinutes)).ToString(inv)}\n");
        _writer.Write($"offline {(h.Offline ? 1 : 0)}\n");
        _writer.Write(h.Window ? "host window\n" : "host headless\n");
        foreach (var (name, value) in h.Environment.OrderBy(p => p.Key, StringComparer.Ordinal))
            _writer.Write($"env {name} {Convert.ToBase64String(Encoding.UTF8.GetBytes(value))}\n");
        foreach (var (name, bytes) in h.Files.OrderBy(p => p.Key, StringComparer.Ordinal))
            _writer.Write($"file {name} {Convert.ToBase64String(bytes)}\n");
        _writer.Write("frames\n");
        _writer.Flush();
    }
}
