namespace RunwayRush.Engine;

/// <summary>The device's wall clock, injectable so tests can move it back and forth.</summary>
public interface IClock
{
    DateTime LocalNow { get; }
    DateTime UtcNow { get; }
}

/// <summary>The clock in force; the host installs the system clock, tests a manual one.</summary>
public static class Clock
{
    public static IClock Current { get; set; } = new SystemClock();
}

/// <summary>A clock that tests set and move by hand.</summary>
public sealed class ManualClock(DateTime utcNow, TimeSpan? localOffset = null) : IClock
{
    public DateTime Utc { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
    public TimeSpan LocalOffset { get; set; } = localOffset ?? TimeSpan.Zero;
    public DateTime LocalNow => DateTime.SpecifyKind(Utc + LocalOffset, DateTimeKind.Local);
    public DateTime UtcNow => Utc;
    public void Advance(TimeSpan by) => Utc += by;
}
