namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// The fixed facts of one catalogue category: its table's file and list names, its enumeration,
/// its block of item ids, the loader's asset address, and the address and kind of its icon table.
/// </summary>
public sealed class CatalogueInfo
{
    internal CatalogueInfo(ItemType category, string tableName, string listName, Type enumType, int idBlock,
        string address, Func<CatalogueTable> create, Func<CatalogueIconTable> createIcons)
    {
        Category = category;
        TableName = tableName;
        ListName = listName;
        EnumType = enumType;
        IdBlock = idBlock;
        Address = address;
        _create = create;
        _createIcons = createIcons;
    }

    private readonly Func<CatalogueTable> _create;
    private readonly Func<CatalogueIconTable> _createIcons;

    public ItemType Category { get; }

    /// <summary>The table's file name without extension ("HatData", "DressData" ...).</summary>
    public string TableName { get; }

    /// <summary>The record list's field name ("listHat" ...), also its key in the table file.</summary>
    public string ListName { get; }

    public Type EnumType { get; }

    /// <summary>itemId = 100 x block + value.</summary>
    public int IdBlock { get; }

    /// <summary>The address the catalogue loader asks the asset store for.</summary>
    public string Address { get; }

    /// <summary>The authoring file's name: the category's own name ("Hat", "FullDress" ...).</summary>
    public string AuthoringName => Category.ToString();

    public CatalogueTable CreateTable() => _create();

    /// <summary>
    /// The address of the category's icon table: the icon folder and the table's name with "Icon"
    /// before its "Data" ("HatIconData.asset", "DressIconData.asset" ...).
    /// </summary>
    public string IconAddress => Catalogue.IconDir + TableName[..^"Data".Length] + "IconData.asset";

    /// <summary>A new, empty icon table of the category.</summary>
    public CatalogueIconTable CreateIconTable() => _createIcons();

    public int ItemIdOf(int value) => IdBlock * 100 + value;

    public string[] ValueNames => Enum.GetNames(EnumType);
}
