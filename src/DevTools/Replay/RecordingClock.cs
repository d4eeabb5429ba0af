using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>
/// The device clock of a run being recorded in the window: it reads the real clock once at the
/// start of every frame (<see cref="Latch"/>) and shows that reading for the whole frame, so the
/// recording can keep how far it moved and a replay can show the same readings.
/// </summary>
public sealed class RecordingClock : IClock
{
    private readonly IClock _device;
    private DateTime _utc;

    public RecordingClock(IClock device)
    {
        _device = device ?? throw new ArgumentNullException(nameof(device));
        _utc = device.UtcNow;
        long offset = (device.LocalNow - device.UtcNow).Ticks;
        LocalOffset = TimeSpan.FromMinutes(Math.Round(offset / (double)TimeSpan.TicksPerMinute));
        StartUtc = _utc;
    }

    public DateTime StartUtc { get; }

    public TimeSpan LocalOffset { get; }

    public DateTime UtcNow => _utc;

    public DateTime LocalNow => DateTime.SpecifyKind(_utc + LocalOffset, DateTimeKind.Local);

    /// <summary>Takes a new reading; returns how far the clock moved since the last, in ticks.</summary>
    public long Latch()
    {
        var now = _device.UtcNow;
        long moved = (now - _utc).Ticks;
        _utc = now;
        return moved;
    }
}
