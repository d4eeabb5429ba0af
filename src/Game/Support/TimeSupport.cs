using RunwayRush.Engine;

namespace RunwayRush.Game.Support;

/// <summary>The device clock in whole seconds and days, the same reckoning as <see cref="GameHelper"/>.</summary>
public static class TimeSupport
{
    /// <summary>Seconds from 1970-01-01 00:00 to the device's local date and time, truncated.</summary>
    public static int CurrentTimeInSecond => GameHelper.SecondsSince1970(Clock.Current.LocalNow);

    public static int GetDayCurrent => CurrentTimeInSecond / 86400;
}
