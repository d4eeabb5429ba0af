using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>Folders under the app's persistent data folder, and the app's cache folder.</summary>
public static class CommonUtilities
{
    public const string FolderName = "runway-rush";

    private static readonly RuntimeSetting<string?> dataRoot = new(null);
    private static readonly RuntimeSetting<string?> cacheRoot = new(null);

    /// <summary>
    /// The app's persistent data folder. The App installs it on the run it plays (from its
    /// data-dir option); until then it is $XDG_DATA_HOME/runway-rush, or ~/.local/share/runway-rush
    /// when that is unset, empty or not absolute. Installing a folder gives it to the current
    /// run (on a thread that runs none, it becomes the default of every run that has none of its
    /// own); a blank value goes back to the XDG folder.
    /// </summary>
    public static string DataRoot
    {
        get => dataRoot.Value ?? DefaultDataRoot();
        set
        {
            string? folder = string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
            dataRoot.Value = folder;
        }
    }

    /// <summary>
    /// The app's cache folder: what can be made again at any time (the item pictures). The App
    /// installs it on the run it plays (its data-dir option's "cache" folder, or the XDG one);
    /// until then it is $XDG_CACHE_HOME/runway-rush, or ~/.cache/runway-rush when that is unset,
    /// empty or not absolute. Installing works as for <see cref="DataRoot"/>.
    /// </summary>
    public static string CacheRoot
    {
        get => cacheRoot.Value ?? DefaultCacheRoot();
        set => cacheRoot.Value = string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    internal static string DefaultDataRoot() => Xdg("XDG_DATA_HOME", ".local", "share");

    internal static string DefaultCacheRoot() => Xdg("XDG_CACHE_HOME", ".cache");

    private static string Xdg(string variable, params string[] fallback)
    {
        var xdg = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg))
            xdg = Path.Combine([Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), .. fallback]);
        return Path.Combine(xdg, FolderName);
    }

    /// <summary>
    /// Full path of the folder baseFolderName under <see cref="DataRoot"/>, created with any missing
    /// parents. The name must stay inside the data folder: a rooted path or one that climbs out
    /// with ".." is refused with an ArgumentException.
    /// </summary>
    public static string GetDataSavePath(string baseFolderName)
    {
        ArgumentNullException.ThrowIfNull(baseFolderName);
        var root = Path.GetFullPath(DataRoot);
        if (Path.IsPathRooted(baseFolderName))
            throw new ArgumentException("folder name must be relative to the data folder", nameof(baseFolderName));
        var full = Path.GetFullPath(Path.Combine(root, baseFolderName));
        var rel = Path.GetRelativePath(root, full);
        if (rel == ".." || rel.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal) || Path.IsPathRooted(rel))
            throw new ArgumentException("folder name leaves the data folder", nameof(baseFolderName));
        Directory.CreateDirectory(full);
        return full;
    }
}
