namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Finds the catalogue data folder: the copy beside the program (the build copies content/ to
/// the output), else the nearest folder above it that holds content/tables (running from sources).
/// </summary>
public static class ContentFolder
{
    private static string? _root;

    /// <summary>The folder that holds tables/ and styles.json; set it to point the loaders elsewhere.</summary>
    public static string Root
    {
        get => _root ??= Find(AppContext.BaseDirectory) ?? Path.Combine(AppContext.BaseDirectory, "content");
        set => _root = value;
    }

    public static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "tables"))) return candidate;
        }
        return null;
    }
}
