namespace RunwayRush.Engine.Platform;

/// <summary>One local notification: texts, icons and when it fires (device local time).</summary>
public sealed record LocalNotification
{
    public string Title { get; init; } = "";
    public string Text { get; init; } = "";
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
    public DateTime FireTime { get; init; }
}
