namespace RunwayRush.Game.Services;

/// <summary>
/// The platform's local-notification calls the game uses: register a channel, send a notification
/// to a channel (which answers its identifier), cancel one by identifier. Served here by the
/// local schedule (<see cref="LocalNotificationService"/>).
/// </summary>
public static class AndroidNotificationCenter
{
    public static void RegisterNotificationChannel(AndroidNotificationChannel channel) => LocalNotificationService.Current.RegisterChannel(channel);

    public static int SendNotification(AndroidNotification notification, string channelId) =>
        LocalNotificationService.Current.Send(notification, channelId);

    public static void CancelNotification(int id) => LocalNotificationService.Current.Cancel(id);
}
