using System.Runtime.CompilerServices;

namespace RunwayRush.Game.Tests.ServicesAnalytics;

/// <summary>
/// Every test of this assembly writes its analytics and attribution records under a temporary
/// folder, never into the user's state folder; tests that read the logs point it at their own.
/// </summary>
internal static class EventLogsToTemp
{
    [ModuleInitializer]
    internal static void Install() =>
        JsonLinesLog.StateFolder = Path.Combine(Path.GetTempPath(), "rr-game-tests-" + Environment.ProcessId);
}
