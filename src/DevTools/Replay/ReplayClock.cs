using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>The device clock of a replay whose recording kept the clock's steps: it moves only when the replay says.</summary>
public sealed class ReplayClock(DateTime startUtc, TimeSpan localOffset) : IClock
{
    public DateTime UtcNow { get; private set; } = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + localOffset, DateTimeKind.Local);

    public void Advance(long ticks) => UtcNow = UtcNow.AddTicks(ticks);
}
