using RunwayRush.Engine;
using RunwayRush.Game.Services;

namespace RunwayRush.Content.Services;

/// <summary>The App's settings for the game's own side of the services: the data and cache folders and the offline switch.</summary>
public static class ServiceSettings
{
    public static void Install(string dataFolder, string cacheFolder, bool offline)
    {
        CommonUtilities.DataRoot = dataFolder;
        CommonUtilities.CacheRoot = cacheFolder;
        NetworkReachability.ForcedOffline = offline;
    }
}
