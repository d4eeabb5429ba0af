/*
 * Answers what a catalogue item should look like, from a sheet that is parsed on the first request
 * and then kept in memory. Get asks Load for the finished map and, when the item has no entry,
 * makes a look from its enum name. Load does its work under a lock, so concurrent first callers
 * share one read.
 */
using System.Text.Json;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// The look sheet: one entry per catalogue item, read once from content/looks.json. An item the
/// sheet does not name still gets a look (its family word and its number), so a model can
/// always be built, and a title (its value's name in words).
/// </summary>
public static class ItemLooks
{
    /// <summary>
    /// Member names must equal the JSON keys, including case. Keys absent from a row arrive as null
    /// or 0, hence the null checks in Load.
    /// </summary>
    private sealed record Row(string name, int itemId, string[] themes, string look, string? title, int variant, string flags);

    /// <summary>
    /// Null until the first load. It is assigned only once the map is complete and not changed
    /// afterwards, so Get can read the map outside the lock.
    /// </summary>
    private static Dictionary<(ItemType, int), ItemLook>? _looks;
    private static readonly object Gate = new();

    public static ItemLook Get(ItemType category, int value)
    {
        var all = Load();
        if (all.TryGetValue((category, value), out var look)) return look;
        var info = Catalogue.Of(category);
        string name = Enum.GetName(info.EnumType, value) ?? $"{category}{value}";
        // The digits after the family word become the variant, so "HeadPhone12" would give 12;
        // without a number there, the enum value serves.
        int number = int.TryParse(name.AsSpan(CatalogueBase.Family(name).Length), out int n) ? n : value;
        return new ItemLook(category, value, name, info.ItemIdOf(value), CatalogueBase.Family(name), number, "", CatalogueBase.Spaced(name));
    }

    private static Dictionary<(ItemType, int), ItemLook> Load()
    {
        lock (Gate)
        {
            if (_looks is not null) return _looks;
            var map = new Dictionary<(ItemType, int), ItemLook>();
            string path = Path.Combine(ContentFolder.Root, "looks.json");
            try
            {
                var sheet = JsonSerializer.Deserialize<Dictionary<string, Row[]>>(File.ReadAllText(path)) ?? new();
                foreach (var (categoryName, rows) in sheet)
                {
                    if (!Enum.TryParse<ItemType>(categoryName, out var category)) continue;
                    var info = Catalogue.Of(category);
                    foreach (var r in rows)
                    {
                        if (!Enum.TryParse(info.EnumType, r.name, out var v) || v is null) continue;
                        int value = Convert.ToInt32(v);
                        string title = string.IsNullOrWhiteSpace(r.title) ? CatalogueBase.Spaced(r.name) : r.title.Trim();
                        // A repeated row replaces the earlier one.
                        map[(category, value)] = new ItemLook(category, value, r.name, r.itemId, r.look ?? "", r.variant, r.flags ?? "", title);
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                Log.Warning($"look sheet {path} not read ({e.Message}); models use their family looks");
            }
            // Stored even after a failed read, so the file is not tried again and every item falls
            // back to its family look.
            return _looks = map;
        }
    }
}
