/*
 * Covers the import of authoring JSON into catalogue tables at three levels. DataConvert.Import
 * changes a table in memory, CatalogueImport.ImportText goes from text to text, and
 * CatalogueImport.ImportCategory reads and writes the files below a root directory. Most tests
 * start from a fresh skirt base table, import one or two rows and compare either single fields or
 * the whole table as written by CatalogueJson.Write. The comparison of whole text is what shows
 * that a rejected import changed nothing.
 */
using System.Text.Json;

namespace RunwayRush.Game.Tests.Wardrobe;

public class CatalogueImportTests
{
    public static TheoryData<ItemType> Categories() => new(Enum.GetValues<ItemType>());

    /// <summary>
    /// The shipped table must be exactly what its authoring file produces, so editing only one of
    /// the two files fails here. The comparison is of text, so formatting and line endings count as
    /// well.
    /// </summary>
    [Theory, MemberData(nameof(Categories))]
    public void Importing_the_authoring_file_over_the_base_table_reproduces_the_shipped_table(ItemType category)
    {
        string root = ShippedCatalogue.SourceRoot;
        string authoring = File.ReadAllText(CatalogueImport.AuthoringPath(root, category));
        string shipped = File.ReadAllText(CatalogueImport.TablePath(root, category));
        // With null as the existing table the import starts from the base table; the second call
        // starts from the shipped text and must not drift from it.
        Assert.Equal(shipped, CatalogueImport.ImportText(category, authoring, null));
        // Importing again over the shipped table changes nothing.
        Assert.Equal(shipped, CatalogueImport.ImportText(category, authoring, shipped));
    }

    private static ScriptableSkirt SkirtBase() => (ScriptableSkirt)CatalogueBase.Create(ItemType.Skirt);

    /// <summary>
    /// The currency goes in as raw JSON, so callers supply their own quotes and can also pass a
    /// number or null. The scores text must begin with a comma because it follows the cost
    /// directly.
    /// </summary>
    private static string Row(string name, string currency, int cost = 0, string scores = "") =>
        $"[{{\"name\":\"{name}\",\"currency\":{currency},\"cost\":{cost}{scores}}}]";

    [Fact]
    public void A_row_sets_currency_price_and_the_eight_scores_in_import_order()
    {
        var table = SkirtBase();
        DataConvert.Import(table, Row("Skirt1", "\"COIN\"", 120, ",\"Modern\":3,\"summer\":5,\"Beach\":2,\"school\":0"));
        var r = table.listSkirt.Single(x => x.type == SkirtType.Skirt1);
        Assert.Equal(Currency.COIN, r.currency);
        Assert.Equal(120, r.price);
        Assert.Equal(new[] { ThemePool.Modern, ThemePool.Ancient, ThemePool.School, ThemePool.Universe, ThemePool.Summer, ThemePool.Sport, ThemePool.Holiday, ThemePool.Beach },
            r.mappingList.Select(m => m.theme));
        // Scores land by theme name, not by their place in the row: Modern 3 comes first, summer 5
        // fifth and Beach 2 eighth. Themes the row leaves out read 0.
        Assert.Equal(new[] { 3, 0, 0, 0, 5, 0, 0, 2 }, r.mappingList.Select(m => m.score));
        Assert.Equal(701, r.itemId);
        Assert.Equal("model/item/701", r.afItem.Address);
    }

    /// <summary>
    /// "2" and 3 are accepted because they are defined values, while "9" is not and falls back to
    /// FREE. "COIN,ADS" needs refusing on its own account, since Enum parsing accepts a comma list
    /// and combines the values.
    /// </summary>
    [Theory]
    [InlineData("\"coin\"", Currency.FREE)]
    [InlineData("\"ADS\"", Currency.ADS)]
    [InlineData("\"Event\"", Currency.Event)]
    [InlineData("\"AchievementEvent\"", Currency.AchievementEvent)]
    [InlineData("\"2\"", Currency.ADS)]
    [InlineData("3", Currency.Event)]
    [InlineData("\"9\"", Currency.FREE)]
    [InlineData("\"COIN,ADS\"", Currency.FREE)]
    [InlineData("null", Currency.FREE)]
    public void Currency_text_is_a_name_with_exact_case_or_a_defined_number_else_free(string json, Currency expected)
    {
        var table = SkirtBase();
        // Starting from COIN makes the fallback visible: a FREE result must have been written by
        // the import and cannot be a leftover from the base table.
        table.listSkirt[1].currency = Currency.COIN;
        DataConvert.Import(table, Row("Skirt1", json));
        Assert.Equal(expected, table.listSkirt[1].currency);
    }

    [Fact]
    public void Keys_match_without_case_unknown_names_change_nothing_and_a_later_row_wins()
    {
        var table = SkirtBase();
        string before = CatalogueJson.Write(table);
        DataConvert.Import(table, Row("Skirt99", "\"COIN\"", 99));
        // Only the JSON keys ignore case. The name value has to match the enum spelling, so
        // "skirt1" finds no record.
        DataConvert.Import(table, Row("skirt1", "\"COIN\"", 99));
        Assert.Equal(before, CatalogueJson.Write(table));

        DataConvert.Import(table, "[{\"NAME\":\"Trouser1\",\"Currency\":\"ADS\",\"COST\":5,\"SPORT\":4}," +
                                  "{\"name\":\"Trouser1\",\"currency\":\"COIN\",\"cost\":70,\"sport\":2}]");
        var r = table.listSkirt.Single(x => x.type == SkirtType.Trouser1);
        // Both rows name Trouser1, and the second replaces currency, price and sport score: ADS, 5
        // and 4 become COIN, 70 and 2.
        Assert.Equal((Currency.COIN, 70, 2), (r.currency, r.price, r.mappingList.Single(m => m.theme == ThemePool.Sport).score));
    }

    /// <summary>
    /// The cases are text that ends too early, a cost that is not a number, and an object where an
    /// array is expected.
    /// </summary>
    [Theory]
    [InlineData("[{\"name\":\"Skirt1\",\"currency\":\"COIN\",\"cost\":120},")]
    [InlineData("[{\"name\":\"Skirt1\",\"cost\":\"many\"}]")]
    [InlineData("{\"name\":\"Skirt1\"}")]
    public void Text_that_does_not_parse_stops_with_the_readers_error_before_any_change(string json)
    {
        var table = SkirtBase();
        string before = CatalogueJson.Write(table);
        // Trimming the bracket puts the bad text behind a valid row in the same array. If rows
        // were applied while being read, Skirt1 would already be COIN when the error came, and the
        // final comparison would fail. ThrowsAny also accepts exceptions derived from
        // JsonException.
        Assert.ThrowsAny<JsonException>(() => DataConvert.Import(table, "[{\"name\":\"Skirt1\",\"currency\":\"COIN\"}," + json.TrimStart('[')));
        Assert.ThrowsAny<JsonException>(() => DataConvert.Import(table, json));
        Assert.Equal(before, CatalogueJson.Write(table));
    }

    [Fact]
    public void The_tool_step_leaves_a_bad_categorys_table_file_untouched_and_imports_the_others()
    {
        // A new name for each run keeps parallel or repeated runs from sharing files.
        string dir = Path.Combine(Path.GetTempPath(), "dataconvert-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "authoring"));
        Directory.CreateDirectory(Path.Combine(dir, "tables"));
        try
        {
            string hatTable = CatalogueJson.Write(CatalogueBase.Create(ItemType.Hat));
            File.WriteAllText(CatalogueImport.TablePath(dir, ItemType.Hat), hatTable);
            // The hat text breaks off in the middle of a row, while the bag text is complete. Only
            // the hat has a table file beforehand, so the bag import must also manage without one.
            File.WriteAllText(CatalogueImport.AuthoringPath(dir, ItemType.Hat), "[{\"name\":\"Hat1\",\"cost\":");
            File.WriteAllText(CatalogueImport.AuthoringPath(dir, ItemType.Bag), "[{\"name\":\"Bag1\",\"currency\":\"COIN\",\"cost\":80}]");

            var hat = CatalogueImport.ImportCategory(dir, ItemType.Hat, fromBase: false);
            var bag = CatalogueImport.ImportCategory(dir, ItemType.Bag, fromBase: false);

            Assert.False(hat.Succeeded);
            Assert.NotEmpty(hat.Message);
            // A failed import is reported through the result and not thrown, and the earlier table
            // file keeps its exact text.
            Assert.Equal(hatTable, File.ReadAllText(CatalogueImport.TablePath(dir, ItemType.Hat)));
            Assert.True(bag.Succeeded);
            var bags = (ScriptableBag)CatalogueJson.Read(ItemType.Bag, File.ReadAllText(CatalogueImport.TablePath(dir, ItemType.Bag)));
            Assert.Equal((Currency.COIN, 80), (bags.listBag[1].currency, bags.listBag[1].price));
            // Neither the failed nor the successful import may leave a temporary file beside the
            // tables.
            Assert.Empty(Directory.GetFiles(Path.Combine(dir, "tables"), "*.tmp"));
        }
        finally
        {
            // Runs even when an assertion fails, so the directory does not stay behind.
            Directory.Delete(dir, true);
        }
    }
}
