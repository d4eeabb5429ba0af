using RunwayRush.Game.Wardrobe;
using RunwayRush.Content.Support;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// What an item is meant to look like: its category and value, its catalogue name and id, the
/// look words of the catalogue's look sheet (content/looks.json), which repeat of that look it
/// is (variant 0, 1, 2 ... differ in palette and details), hint flags ("winter", "swim") and the
/// title a person reads as the item's name.
/// </summary>
public sealed record ItemLook(ItemType Category, int Value, string Name, int ItemId, string Look, int Variant, string Flags, string Title)
{
    /// <summary>The family word of the name ("HeadPhone", "Trouser", "Swim" ...).</summary>
    public string Family => CatalogueBase.Family(Name);

    public bool Has(string word) => Look.Contains(word, StringComparison.OrdinalIgnoreCase);

    public bool Winter => Flags.Contains("winter", StringComparison.Ordinal);

    /// <summary>The deterministic random stream of this item (its name and category, not the global Rand).</summary>
    public Seeded Rng() => Seeded.For($"{Category}:{Name}");
}
