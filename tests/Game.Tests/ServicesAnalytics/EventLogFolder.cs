using System.Text.Json;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.ServicesAnalytics;

/// <summary>
/// Reads back the event logs of the running engine's test platform (<see cref="TestPlatform.Current"/>),
/// each in the state folder of its own that the platform was installed with; disposing deletes
/// that folder. It may be made before the platform is installed: the folder is looked up when read.
/// </summary>
public sealed class EventLogFolder : IDisposable
{
    public string Path => TestPlatform.Current.Analytics.EventLog.Folder;

    public List<JsonElement> Analytics() => Read(LocalAnalytics.FileName);

    public List<JsonElement> Attribution() => Read(LocalAttributionSdk.FileName);

    public List<string> AnalyticsNames() => Analytics().Select(e => e.GetProperty("event").GetString()!).ToList();

    public List<JsonElement> Read(string file)
    {
        string full = System.IO.Path.Combine(Path, file);
        if (!File.Exists(full)) return [];
        return File.ReadAllLines(full).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    /// <summary>A record's parameters as name and raw JSON text, in file order.</summary>
    public static List<(string Name, string Json)> Params(JsonElement record) =>
        record.GetProperty("params").EnumerateObject().Select(p => (p.Name, p.Value.GetRawText())).ToList();

    public void Dispose()
    {
        if (TestPlatform.CurrentOrNull is not { } platform) return;
        try { Directory.Delete(platform.Analytics.EventLog.Folder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
