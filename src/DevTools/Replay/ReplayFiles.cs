namespace RunwayRush.DevTools;

/// <summary>
/// The files of the data folder that a start reads and a recording therefore carries: the
/// preferences (with the profile) and their backup, the ad network's settings, the published
/// remote configuration and the notification schedule. Only these names are written back when a
/// recording is played, so a recording cannot put a file anywhere else.
/// </summary>
public static class ReplayFiles
{
    /// <summary>A file larger than this is not carried (a start never reads one that large).</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    public static readonly IReadOnlyList<string> Names =
        ["prefs.json", "prefs.json.bak", "ads_sim.json", "remote_config.json", "notifications.json"];

    /// <summary>The files of <paramref name="folder"/> among <see cref="Names"/>, as they are now.</summary>
    public static Dictionary<string, byte[]> Capture(string folder)
    {
        var files = new Dictionary<string, byte[]>();
        foreach (var name in Names)
        {
            string path = Path.Combine(folder, name);
            if (!File.Exists(path)) continue;
            var info = new FileInfo(path);
            if (info.Length > MaxBytes) throw new IOException($"{path} is larger than {MaxBytes / (1024 * 1024)} MB; a recording does not carry it");
            files[name] = File.ReadAllBytes(path);
        }
        return files;
    }

    /// <summary>Writes the carried files into <paramref name="folder"/>.</summary>
    public static void Restore(string folder, IReadOnlyDictionary<string, byte[]> files)
    {
        foreach (var (name, bytes) in files)
        {
            if (!Names.Contains(name)) throw new ArgumentException($"not a data file a start reads: {name}", nameof(files));
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }
    }
}
