namespace RunwayRush.Engine;

/// <summary>Another clock moved by a fixed amount: a development run that plays hours or days ahead (or back).</summary>
public sealed class ShiftedClock(IClock inner, TimeSpan shift) : IClock
{
    public TimeSpan Shift { get; } = shift;
    public DateTime LocalNow => inner.LocalNow + Shift;
    public DateTime UtcNow => inner.UtcNow + Shift;
}
