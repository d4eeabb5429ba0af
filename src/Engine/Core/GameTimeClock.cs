namespace RunwayRush.Engine;

/// <summary>
/// The device clock of a run that plays faster than real time (headless): it starts at the whole
/// second another clock shows and then moves with the game's unscaled time, so whatever the clock
/// decides (a gift's wait, a day's turn) depends on the frames played, never on how fast the
/// machine played them.
/// </summary>
public sealed class GameTimeClock : IClock
{
    private readonly DateTime _startUtc;
    private readonly TimeSpan _localOffset;
    private readonly Func<double> _elapsedSeconds;

    /// <param name="start">The clock whose reading (cut to the whole second) is the start.</param>
    /// <param name="elapsedSeconds">The game's unscaled seconds since the start.</param>
    public GameTimeClock(IClock start, Func<double> elapsedSeconds)
    {
        ArgumentNullException.ThrowIfNull(start);
        _elapsedSeconds = elapsedSeconds ?? throw new ArgumentNullException(nameof(elapsedSeconds));
        long utc = start.UtcNow.Ticks;
        _startUtc = new DateTime(utc - utc % TimeSpan.TicksPerSecond, DateTimeKind.Utc);
        // The two readings are taken a moment apart: the zone's offset is whole minutes.
        long offset = (start.LocalNow - start.UtcNow).Ticks;
        _localOffset = TimeSpan.FromMinutes(Math.Round(offset / (double)TimeSpan.TicksPerMinute));
    }

    public DateTime UtcNow => _startUtc.AddSeconds(_elapsedSeconds());

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + _localOffset, DateTimeKind.Local);
}
