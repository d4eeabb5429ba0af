using System.Text.Json;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// The catalogue import: copies authored prices, currencies and theme scores from one JSON array
/// per category into that category's table, matching rows to records by the name of the record's
/// value. An authoring step only; the game never runs it. A text that does not parse stops that
/// category's import with the reader's error before any record has changed.
/// </summary>
public sealed partial class DataConvert
{
    public string jsonBagTxt = "";
    public ScriptableBag scrBag = new();
    public string jsonHatTxt = "";
    public ScriptableHat scrHat = new();
    public string jsonSkirtTxt = "";
    public ScriptableSkirt scrSkirt = new();
    public string jsonShirtTxt = "";
    public ScriptableShirt scrShirt = new();
    public string jsonDressTxt = "";
    public ScriptableDress scrDress = new();
    public string jsonWingTxt = "";
    public ScriptableWing scrWing = new();
    public string jsonHairTxt = "";
    public ScriptableHair scrHair = new();
    public string jsonNeckTxt = "";
    public ScriptableNeck scrNeck = new();
    public string jsonGlassTxt = "";
    public ScriptableGlass scrGlass = new();
    public string jsonShoeTxt = "";
    public ScriptableShoe scrShoe = new();
    public string jsonEmoTxt = "";
    public ScriptableEmotion scrEmo = new();

    public void ImportBagData() => Import(scrBag, jsonBagTxt);
    public void ImportHatData() => Import(scrHat, jsonHatTxt);
    public void ImportSkirtData() => Import(scrSkirt, jsonSkirtTxt);
    public void ImportShirtData() => Import(scrShirt, jsonShirtTxt);
    public void ImportDressData() => Import(scrDress, jsonDressTxt);
    public void ImportWingData() => Import(scrWing, jsonWingTxt);
    public void ImportHairData() => Import(scrHair, jsonHairTxt);
    public void ImportNeckData() => Import(scrNeck, jsonNeckTxt);
    public void ImportGlassData() => Import(scrGlass, jsonGlassTxt);
    public void ImportShoeData() => Import(scrShoe, jsonShoeTxt);
    public void ImportEmoData() => Import(scrEmo, jsonEmoTxt);

    private static readonly JsonSerializerOptions RowOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
    };

    /// <summary>Parses an authoring text into its rows; throws <see cref="JsonException"/> when it does not parse.</summary>
    public static List<ItemJSON> ParseRows(string json) =>
        JsonSerializer.Deserialize<List<ItemJSON>>(json, RowOptions) ?? new List<ItemJSON>();

    /// <summary>Imports one authoring text into a table in place (every row over every record, in order).</summary>
    public static void Import(CatalogueTable table, string json)
    {
        var rows = ParseRows(json);
        if (rows.Count == 0) return;
        foreach (var row in rows)
        {
            if (row is null) continue;
            foreach (var record in table.Records)
                if (string.Equals(row.name, record.TypeName, StringComparison.Ordinal)) Apply(row, record);
        }
    }

    private static void Apply(ItemJSON row, CatalogueRecord record)
    {
        record.currency = ParseCurrency(row.currency);
        record.price = row.cost;
        record.mappingList.Clear();
        foreach (var theme in ImportThemeOrder) record.mappingList.Add(new ThemeScoreMapping(theme, 0));
        foreach (var m in record.mappingList)
        {
            m.score = m.theme switch
            {
                ThemePool.Modern => row.Modern,
                ThemePool.School => row.school,
                ThemePool.Universe => row.universe,
                ThemePool.Ancient => row.Ancient,
                ThemePool.Summer => row.summer,
                ThemePool.Sport => row.Sport,
                ThemePool.Holiday => row.Holiday,
                _ => row.Beach,
            };
        }
    }

    /// <summary>The order in which an imported record lists its themes.</summary>
    public static readonly ThemePool[] ImportThemeOrder =
    {
        ThemePool.Modern, ThemePool.Ancient, ThemePool.School, ThemePool.Universe,
        ThemePool.Summer, ThemePool.Sport, ThemePool.Holiday, ThemePool.Beach,
    };

    /// <summary>
    /// A Currency name (exact letter case) or the decimal number of a defined value; anything
    /// else is FREE.
    /// </summary>
    public static Currency ParseCurrency(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Currency.FREE;
        foreach (var name in Enum.GetNames<Currency>())
            if (string.Equals(name, text, StringComparison.Ordinal)) return Enum.Parse<Currency>(name);
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n)
            && Enum.IsDefined(typeof(Currency), n))
            return (Currency)n;
        return Currency.FREE;
    }
}
