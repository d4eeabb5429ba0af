using RunwayRush.Engine;
using RunwayRush.Game.Services;

namespace RunwayRush.Content.Services;

/// <summary>The App's settings for the game's own side of the services: the data folder and the offline switch.</summary>
public static class ServiceSettings
{
    public static void Install(string dataFolder, bool offline)
    {
        CommonUtilities.DataRoot = dataFolder;
        NetworkReachability.ForcedOffline = offline;
    }
}
