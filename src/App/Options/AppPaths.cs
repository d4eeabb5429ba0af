namespace RunwayRush.App;

/// <summary>Where the game keeps its data (profile, preferences), its logs and its cache (item pictures).</summary>
public sealed record AppPaths(string DataDir, string StateDir, string CacheDir)
{
    public const string FolderName = "runway-rush";

    public string LogFile => Path.Combine(StateDir, "game.log");

    public string PrefsFile => Path.Combine(DataDir, "prefs.json");

    /// <summary>
    /// --data-dir wins for data and logs, and the cache goes into its "cache" folder; otherwise the
    /// XDG base folders (absolute values only, as the XDG rules say), falling back to
    /// ~/.local/share, ~/.local/state and ~/.cache.
    /// </summary>
    public static AppPaths Resolve(string? dataDirOption, Func<string, string?> env, string home)
    {
        if (!string.IsNullOrEmpty(dataDirOption))
        {
            string full = Path.GetFullPath(dataDirOption);
            return new AppPaths(full, full, Path.Combine(full, "cache"));
        }
        string data = Xdg(env("XDG_DATA_HOME"), Path.Combine(home, ".local", "share"));
        string state = Xdg(env("XDG_STATE_HOME"), Path.Combine(home, ".local", "state"));
        string cache = Xdg(env("XDG_CACHE_HOME"), Path.Combine(home, ".cache"));
        return new AppPaths(Path.Combine(data, FolderName), Path.Combine(state, FolderName), Path.Combine(cache, FolderName));
    }

    private static string Xdg(string? value, string fallback) =>
        !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : fallback;
}
