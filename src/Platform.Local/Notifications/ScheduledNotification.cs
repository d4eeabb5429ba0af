using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>A notification waiting in the local schedule, under its identifier and channel.</summary>
public sealed record ScheduledNotification(int Id, string Channel, LocalNotification Notification);
