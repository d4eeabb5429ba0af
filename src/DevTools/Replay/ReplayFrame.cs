namespace RunwayRush.DevTools;

/// <summary>
/// One recorded frame: its time step, how far the device clock moved before it (device clock
/// only), and its events, <see cref="EventCount"/> of them from <see cref="FirstEvent"/> in the
/// recording's event list.
/// </summary>
public readonly record struct ReplayFrame(float Dt, long ClockTicks, int FirstEvent, int EventCount);
