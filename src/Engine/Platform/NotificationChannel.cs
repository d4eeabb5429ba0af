namespace RunwayRush.Engine.Platform;

/// <summary>A notification channel as the platform registers it.</summary>
public sealed record NotificationChannel
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>3 is the platform's default importance.</summary>
    public int Importance { get; init; } = 3;

    public bool CanBypassDnd { get; init; }
    public bool CanShowBadge { get; init; }
    public bool EnableLights { get; init; }
    public bool EnableVibration { get; init; }
    public long[]? VibrationPattern { get; init; }
}
