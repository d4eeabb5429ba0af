using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// Everything that differs between the eleven item categories, as one row: which field of a
/// character holds what it wears, which field of an item holds its value, how an item of the
/// category is put on, where the configuration keeps the category's table, badge icon and
/// authoring text. Code that does one thing for every category reads its row here instead of
/// switching on <see cref="ItemType"/>.
/// </summary>
public sealed class CategorySlot
{
    private readonly Func<Character, int> _worn;
    private readonly Action<Character, int> _setWorn;
    private readonly Func<Item, int> _value;
    private readonly Action<Item, int> _setValue;
    private readonly Action<Character, Item> _wear;
    private readonly Func<GameConfig, CatalogueTable> _table;
    private readonly Action<GameConfig, CatalogueTable> _setTable;
    private readonly Func<GameConfig, Sprite?> _icon;
    private readonly Action<DataConvert, string, CatalogueTable> _bindAuthoring;
    private readonly Action<DataConvert> _import;

    internal CategorySlot(ItemType category, Func<Character, int> worn, Action<Character, int> setWorn,
        Func<Item, int> value, Action<Item, int> setValue, Action<Character, Item> wear,
        Func<GameConfig, CatalogueTable> table, Action<GameConfig, CatalogueTable> setTable, Func<GameConfig, Sprite?> icon,
        Action<DataConvert, string, CatalogueTable> bindAuthoring, Action<DataConvert> import)
    {
        Category = category;
        _worn = worn;
        _setWorn = setWorn;
        _value = value;
        _setValue = setValue;
        _wear = wear;
        _table = table;
        _setTable = setTable;
        _icon = icon;
        _bindAuthoring = bindAuthoring;
        _import = import;
    }

    public ItemType Category { get; }

    /// <summary>The catalogue facts of the category (table names, id block, loader address).</summary>
    public CatalogueInfo Info => Catalogue.Of(Category);

    /// <summary>The value a character wears in this category (0, None, for nothing).</summary>
    public int Worn(Character c) => _worn(c);

    /// <summary>Writes the character's slot without putting anything on (outfit bookkeeping only).</summary>
    public void SetWorn(Character c, int value) => _setWorn(c, value);

    /// <summary>An item's value in this category (None for no item).</summary>
    public int ValueOf(Item? item) => item == null ? 0 : _value(item);

    /// <summary>Sets the item's field of this category (the other fields stay as they are).</summary>
    public void SetValue(Item item, int value) => _setValue(item, value);

    /// <summary>Puts the item on through the wear operation of this category.</summary>
    public void Wear(Character c, Item item) => _wear(c, item);

    /// <summary>The configuration's table of this category.</summary>
    public CatalogueTable TableOf(GameConfig config) => _table(config);

    /// <summary>Makes <paramref name="table"/> the configuration's table of this category.</summary>
    public void SetTable(GameConfig config, CatalogueTable table)
    {
        if (table.Category != Category) throw new ArgumentException($"a {table.Category} table is not a {Category} table", nameof(table));
        _setTable(config, table);
    }

    /// <summary>The category's badge icon in the configuration.</summary>
    public Sprite? IconOf(GameConfig config) => _icon(config);

    /// <summary>Gives the import tool the category's authoring text and the table it fills.</summary>
    public void BindAuthoring(DataConvert convert, string json, CatalogueTable table)
    {
        if (table.Category != Category) throw new ArgumentException($"a {table.Category} table is not a {Category} table", nameof(table));
        _bindAuthoring(convert, json, table);
    }

    /// <summary>Runs the import tool's operation of the category.</summary>
    public void Import(DataConvert convert) => _import(convert);

    /// <summary>The record of <paramref name="value"/> in the configuration's table (first match in list order), or none.</summary>
    public CatalogueRecord? RecordOf(GameConfig config, int value)
    {
        var records = TableOf(config).Records;
        for (int i = 0; i < records.Count; i++)
            if (records[i].TypeValue == value) return records[i];
        return null;
    }

    /// <summary>The record of what the character wears in this category, or none.</summary>
    public CatalogueRecord? WornRecord(GameConfig config, Character c) => RecordOf(config, Worn(c));
}
