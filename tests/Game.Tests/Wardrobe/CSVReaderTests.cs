/*
 * Pins down how the semicolon-separated sheet readers turn text into rows or key-value pairs. The
 * first line supplies the headers, and later lines become dictionaries keyed by them, so text with
 * fewer than two lines gives no rows. The last test follows a sheet through AuthoringSheet.ToJson
 * and then DataConvert.Import into a skirt table, which ties the sheet format to the catalogue
 * import.
 */
namespace RunwayRush.Game.Tests.Wardrobe;

public class CSVReaderTests
{
    [Fact]
    public void ReadStringData_splits_lines_at_spaces_strips_quotes_and_turns_bars_into_spaces()
    {
        var rows = CSVReader.ReadStringData("a;b\n\"x|y\";z");
        var row = Assert.Single(rows);
        Assert.Equal("x y", row["a"]);
        Assert.Equal("z", row["b"]);
    }

    [Theory]
    [InlineData("a;b")]
    [InlineData("")]
    [InlineData(null)]
    public void Fewer_than_two_lines_give_no_rows(string? text)
    {
        Assert.Empty(CSVReader.ReadStringDataType(text));
        Assert.Empty(CSVReader.ReadStringData(text));
    }

    [Fact]
    public void Table_forms_skip_blank_lines_and_the_gaps_of_CRLF_and_keep_the_later_of_equal_headers()
    {
        // The blank line and the line with an empty first cell give no row, so two remain. In the
        // first row the second "k" column overwrites 1 with 3; the second row has no third cell,
        // so its "k" stays 4.
        var rows = CSVReader.ReadStringDataType("k;v;k\r\n1;one|two;3\r\n\r\n;skipped\r\n4;\"five\"");
        Assert.Equal(2, rows.Count);
        Assert.Equal(("3", "one two"), (rows[0]["k"], rows[0]["v"]));
        Assert.Equal(("4", "five"), (rows[1]["k"], rows[1]["v"]));
        Assert.False(rows[1].ContainsKey("missing"));

        var asset = CSVReader.Read(new TextAsset("sheet", "k;v\n1;one|two"));
        // Read keeps the bar that ReadStringDataType turns into a space.
        Assert.Equal("one|two", Assert.Single(asset)["v"]);
        Assert.Empty(CSVReader.Read((TextAsset?)null));
        Assert.Empty(CSVReader.Read("no-such-resource"));
        Assert.Empty(CSVReader.Read("../../etc/passwd"));
    }

    [Fact]
    public void Key_value_forms_skip_the_header_and_map_a_lone_key_to_empty_text()
    {
        // A repeated key takes the later value, so "again" replaces the text of the quoted row;
        // the line without a key is dropped.
        var kv = CSVReader.ReadKeyValue("key;value\n\"title|one\";\"A|B\"\nlone\n;ignored\ntitle one;again");
        Assert.Equal(new Dictionary<string, string> { ["title one"] = "again", ["lone"] = "" }, kv);
        var byChars = CSVReader.ReadKeyValueType("key;value a;1 b;2");
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, byChars);
        Assert.Empty(CSVReader.ReadKeyValue(null));
    }

    [Fact]
    public void A_sheet_becomes_the_authoring_array_the_import_reads()
    {
        // Headers match without regard to case but are written in one fixed spelling, and the
        // unknown "notes" column is left out.
        string json = AuthoringSheet.ToJson("NAME;Currency;cost;modern;SUMMER;Beach;notes\nSkirt1;COIN;120;3;5;2;a|note\n");
        Assert.Equal("[\n  {\"name\":\"Skirt1\",\"currency\":\"COIN\",\"cost\":120,\"Modern\":3,\"summer\":5,\"Beach\":2}\n]", json);
        var table = (ScriptableSkirt)CatalogueBase.Create(ItemType.Skirt);
        DataConvert.Import(table, json);
        Assert.Equal(new[] { 3, 0, 0, 0, 5, 0, 0, 2 }, table.listSkirt[1].mappingList.Select(m => m.score));
        Assert.Throws<FormatException>(() => AuthoringSheet.ToJson("name;cost\nSkirt1;cheap"));
    }
}
