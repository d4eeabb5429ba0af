namespace RunwayRush.Engine.Platform;

/// <summary>
/// The platform's local notifications: register a channel, schedule a notification on a channel
/// (which answers its identifier), cancel one by identifier. The desktop has no notification
/// service running beside the game, so the game gives the platform its turn while it runs
/// (<see cref="DeliverDue"/>). Main thread only.
/// </summary>
public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);

    int Send(LocalNotification notification, string channelId);

    void Cancel(int id);

    /// <summary>Delivers what has come due by <paramref name="localNow"/> (device local time).</summary>
    void DeliverDue(DateTime localNow);
}
