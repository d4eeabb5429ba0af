using System.Runtime.CompilerServices;

namespace RunwayRush.Game.Tests.ServicesAds;

/// <summary>
/// No test of this assembly reads or writes the user's folders: event logs go to a temporary
/// state folder and the data folder is a temporary one too. Its ads_sim.json sets a fill rate of
/// 0, so scenes built by tests have no advertisement ready unless a test builds the ad network
/// with settings of its own (as the services tests do) or rewrites that file.
/// </summary>
internal static class TestFolders
{
    [ModuleInitializer]
    internal static void Install()
    {
        string root = Path.Combine(Path.GetTempPath(), "rr-game-tests-" + Environment.ProcessId);
        CommonUtilities.DataRoot = DataFolder(root);
        JsonLinesLog.StateFolder = Path.Combine(root, "state");
    }

    /// <summary>A data folder under <paramref name="root"/> whose advertisement network has no fill.</summary>
    internal static string DataFolder(string root)
    {
        string data = Path.Combine(root, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, LocalAdSettings.FileName), """{"fill_rate": 0}""");
        return data;
    }
}
