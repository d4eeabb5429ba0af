using System.Runtime.CompilerServices;
using System.Threading;

namespace RunwayRush.Game.Tests.Support;

/// <summary>
/// No test of this assembly reads or writes the user's folders: the data and cache folders are
/// temporary ones of the test process, and every installed test platform (<see cref="TestPlatform"/>) keeps
/// its event logs in a state folder of its own under the same root. The data folder's
/// ads_sim.json sets a fill rate of 0, so scenes built by tests have no advertisement ready unless
/// a test installs the platform with ad settings of its own (as the services tests do).
/// </summary>
internal static class TestFolders
{
    private static int _states;

    public static string Root { get; } = Path.Combine(Path.GetTempPath(), "rr-game-tests-" + Environment.ProcessId);

    public static string Data { get; } = Path.Combine(Root, "data");

    /// <summary>A fresh state folder's path (made by the first write into it).</summary>
    public static string NewStateFolder() => Path.Combine(Root, "state-" + Interlocked.Increment(ref _states));

    /// <summary>The cache folder of every run that installs none of its own (pictures with pixels are made only where a test installs a renderer).</summary>
    public static string Cache { get; } = Path.Combine(Root, "cache");

    [ModuleInitializer]
    internal static void Install()
    {
        CommonUtilities.DataRoot = DataFolder(Root);
        CommonUtilities.CacheRoot = Cache;
    }

    /// <summary>A data folder under <paramref name="root"/> whose advertisement network has no fill.</summary>
    public static string DataFolder(string root)
    {
        string data = Path.Combine(root, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, LocalAdSettings.FileName), """{"fill_rate": 0}""");
        return data;
    }
}
