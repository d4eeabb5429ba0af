using RunwayRush.Engine.Platform;

namespace RunwayRush.Game.Services;

/// <summary>
/// The platform's local-notification calls the game uses: register a channel, send a notification
/// to a channel (which answers its identifier), cancel one by identifier. They go to the engine
/// run's notification service (<see cref="PlatformServices.Notifications"/>). Main thread only.
/// </summary>
public static class AndroidNotificationCenter
{
    public static void RegisterNotificationChannel(NotificationChannel channel) => PlatformServices.Notifications.RegisterChannel(channel);

    public static int SendNotification(LocalNotification notification, string channelId) =>
        PlatformServices.Notifications.Send(notification, channelId);

    public static void CancelNotification(int id) => PlatformServices.Notifications.Cancel(id);
}
