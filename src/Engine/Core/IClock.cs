namespace RunwayRush.Engine;

/// <summary>The device's wall clock, injectable so tests can move it back and forth.</summary>
public interface IClock
{
    DateTime LocalNow { get; }
    DateTime UtcNow { get; }
}

/// <summary>
/// The device clock in force for the current runtime: the system clock unless the runtime was
/// given another (a test's manual clock). Set with no runtime current on the thread, it replaces
/// the process-wide default that every runtime without a clock of its own reads.
/// </summary>
public static class Clock
{
    private static readonly RuntimeSetting<IClock> Setting = new(new SystemClock());

    public static IClock Current
    {
        get => Setting.Value;
        set => Setting.Value = value ?? throw new ArgumentNullException(nameof(value));
    }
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
