using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// The base tables the import tool writes prices and scores into: one record per value of the
/// category's enumeration, in value order, holding only what is never imported (type, itemId,
/// typeGroup and the two model references).
/// </summary>
public static class CatalogueBase
{
    public static CatalogueTable Create(ItemType category)
    {
        var info = Catalogue.Of(category);
        var table = info.CreateTable();
        foreach (int value in Enum.GetValuesAsUnderlyingType(info.EnumType))
        {
            var r = table.Add();
            r.TypeValue = value;
            r.itemId = info.ItemIdOf(value);
            if (r.HasTypeGroup) r.TypeGroup = TypeGroupOf(category, Family(r.TypeName));
            r.afDeco = new AssetReference(Catalogue.DecoAddress(r.itemId));
            r.afItem = new AssetReference(Catalogue.ItemAddress(r.itemId));
        }
        return table;
    }

    /// <summary>The family word of a value's name: the name without its trailing number.</summary>
    public static string Family(string valueName) => valueName.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');

    /// <summary>A value's name in words: "HeadPhone12" reads "Head Phone 12".</summary>
    public static string Spaced(string name)
    {
        var sb = new System.Text.StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (i > 0 && (char.IsUpper(c) || (char.IsDigit(c) && !char.IsDigit(name[i - 1])))) sb.Append(' ');
            sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>Shelf group of a family: hats HeadPhone 1, Hat 2, Bow and Band 3; necks Necklace 1, Scarf 2.</summary>
    public static int TypeGroupOf(ItemType category, string family) => (category, family) switch
    {
        (ItemType.Hat, "HeadPhone") => 1,
        (ItemType.Hat, "Hat") => 2,
        (ItemType.Hat, "Bow" or "Band") => 3,
        (ItemType.Neck, "Necklace") => 1,
        (ItemType.Neck, "Scarf") => 2,
        _ => 0,
    };
}
