namespace RunwayRush.Engine;

/// <summary>The machine's clock: the one place allowed to read it.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // this type is the sanctioned wrapper around the wall clock
    public DateTime LocalNow => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
