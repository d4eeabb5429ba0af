using RunwayRush.Engine;
using RunwayRush.Game.Services;

namespace RunwayRush.Content.Services;

/// <summary>The App's settings for the services: folders, the offline switch, the remote configuration address and the desktop notifier.</summary>
public static class ServiceSettings
{
    public static void Install(string dataFolder, string stateFolder, bool offline, string? remoteConfigUrl)
    {
        CommonUtilities.DataRoot = dataFolder;
        JsonLinesLog.StateFolder = stateFolder;
        NetworkReachability.ForcedOffline = offline;
        LocalRemoteConfigService.RemoteUrl = remoteConfigUrl;
        LocalNotificationService.DesktopNotifier = true;
        if (remoteConfigUrl is not null) Log.Info("remote configuration from " + remoteConfigUrl);
    }
}
