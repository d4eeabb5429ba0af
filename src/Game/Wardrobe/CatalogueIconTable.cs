using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// What the eleven icon tables share (the inventory's pictures of one category: a list of
/// (enumeration value, picture) entries under the table's own name, <c>listIconHat</c> ...), so the
/// picture loader fills any of them and the inventory looks pictures up alike.
/// </summary>
public abstract class CatalogueIconTable
{
    public abstract ItemType Category { get; }

    public abstract int Count { get; }

    /// <summary>Appends an entry for the category's value <paramref name="value"/>.</summary>
    public abstract void Add(int value, Sprite? icon);

    /// <summary>The picture of the first entry whose type is <paramref name="value"/>; none when no entry has it.</summary>
    public abstract Sprite? IconOf(int value);
}
