/*
 * Finds the source content folder and parses the category tables and looks.json from it on first
 * use. Both results are kept in Lazy fields, so every caller gets the same objects. A test that
 * changed a table would change it for the tests after it.
 */
using System.Text.Json;

namespace RunwayRush.Game.Tests.Wardrobe;

/// <summary>The shipped catalogue files, read once for the data checks.</summary>
internal static class ShippedCatalogue
{
    /// <summary>The repository's content folder (sources, not the build copy).</summary>
    public static string SourceRoot { get; } = FindSource();

    /// <summary>
    /// Climbs from the test binaries until a folder holds both content/authoring and src. If no
    /// parent folder qualifies, ContentFolder.Root is used.
    /// </summary>
    private static string FindSource()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "authoring")) && Directory.Exists(Path.Combine(dir.FullName, "src")))
                return candidate;
        }
        return ContentFolder.Root;
    }

    private static readonly Lazy<Dictionary<ItemType, CatalogueTable>> LazyTables = new(() =>
        Catalogue.All.ToDictionary(i => i.Category,
            i => CatalogueJson.Read(i.Category, File.ReadAllText(Path.Combine(SourceRoot, "tables", i.TableName + ".json")))));

    public static Dictionary<ItemType, CatalogueTable> Tables => LazyTables.Value;

    /// <summary>
    /// The lower-case names must match the keys in looks.json, because the serializer compares
    /// names case-sensitively by default.
    /// </summary>
    public sealed record Look(string name, int itemId, string[] themes, string look, int variant, string flags);

    private static readonly Lazy<Dictionary<string, Look[]>> LazyLooks = new(() =>
        JsonSerializer.Deserialize<Dictionary<string, Look[]>>(File.ReadAllText(Path.Combine(SourceRoot, "looks.json")))!);

    public static Dictionary<string, Look[]> Looks => LazyLooks.Value;

    /// <summary>
    /// Throws when the record has no score for the theme; with duplicates the first one counts.
    /// </summary>
    public static int Score(CatalogueRecord r, ThemePool theme) => r.mappingList.First(m => m.theme == theme).score;
}
