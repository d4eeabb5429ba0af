/*
 * Exercises CatalogueTableLoader on hand-written HatData.json files in a temporary root. Each test
 * writes the file, loads it through the hat address of ScriptableData, and then checks the
 * returned table and the log. Damage to the file as a whole gives null and one error, while a bad
 * model address costs only that address and gives a warning. The log is shared state, so the
 * constructor clears it before each case.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Wardrobe;

/// <summary>
/// xUnit creates a new instance for every case, so each one gets its own directory, and Dispose
/// removes it afterwards.
/// </summary>
public sealed class CatalogueTableLoaderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("rr-tables-").FullName;

    public CatalogueTableLoaderTests()
    {
        _ = new HeadlessHost();
        Directory.CreateDirectory(Path.Combine(_root, "tables"));
        // Comes last so that entries written during setup do not count in the Assert.Single
        // checks.
        Log.Clear();
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// In turn: an array at the root, an object in place of the list, numbers in place of records,
    /// text that breaks off, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{\"listHat\": {\"a\": 1}}")]
    [InlineData("{\"listHat\": [ 1, 2 ]}")]
    [InlineData("{\"listHat\": [")]
    [InlineData("")]
    public void A_damaged_table_resolves_to_nothing_with_an_error_naming_the_table(string text)
    {
        File.WriteAllText(Path.Combine(_root, "tables", "HatData.json"), text);
        var loader = new CatalogueTableLoader(() => _root);
        Assert.Null(loader.Load(new ScriptableData().hatRef));
        Assert.Single(Log.Snapshot(), l => l.Level == LogLevel.Error && l.Message.StartsWith("catalogue table HatData could not be read: "));
    }

    /// <summary>
    /// These values go into the JSON unquoted, so they stand for a number, an empty text and a
    /// null.
    /// </summary>
    [Theory]
    [InlineData("1.5")]
    [InlineData("\"\"")]
    [InlineData("null")]
    public void A_record_without_a_model_address_text_takes_its_own_address_with_a_warning(string afDeco)
    {
        File.WriteAllText(Path.Combine(_root, "tables", "HatData.json"),
            "{\"listHat\": [ {\"type\": 1, \"itemId\": 101, \"afDeco\": " + afDeco + ", \"afItem\": \"model/item/101\"} ]}");
        var table = (ScriptableHat)new CatalogueTableLoader(() => _root).Load(new ScriptableData().hatRef)!;
        // The replacement is built from the item id, 101 giving model/deco/101. The valid afItem
        // beside it is kept.
        Assert.Equal("model/deco/101", table.listHat[0].afDeco.Address);
        Assert.Equal("model/item/101", table.listHat[0].afItem.Address);
        Assert.Single(Log.Snapshot(), l => l.Level == LogLevel.Warning && l.Message == "HatData: item 101 has no afDeco text; model/deco/101 is used");
    }

    /// <summary>
    /// A valid address is the decoration prefix followed by digits only: an empty number and "12a"
    /// both fail.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("model/item/101")] // an item's model where a decoration's belongs
    [InlineData("model/deco/")]
    [InlineData("model/deco/12a")]
    [InlineData("../../etc/passwd")]
    public void A_model_address_text_that_is_not_a_decoration_address_takes_the_own_address_with_a_warning(string afDeco)
    {
        File.WriteAllText(Path.Combine(_root, "tables", "HatData.json"),
            "{\"listHat\": [ {\"type\": 1, \"itemId\": 101, \"afDeco\": \"" + afDeco + "\", \"afItem\": \"model/item/101\"} ]}");
        var table = (ScriptableHat)new CatalogueTableLoader(() => _root).Load(new ScriptableData().hatRef)!;
        Assert.Equal("model/deco/101", table.listHat[0].afDeco.Address);
        Assert.Single(Log.Snapshot(), l => l.Level == LogLevel.Warning &&
            l.Message == $"HatData: item 101 has afDeco '{afDeco}', not a model address; model/deco/101 is used");
    }

    [Fact]
    public void A_record_may_name_the_model_of_another_item()
    {
        File.WriteAllText(Path.Combine(_root, "tables", "HatData.json"),
            "{\"listHat\": [ {\"type\": 1, \"itemId\": 101, \"afDeco\": \"model/deco/205\", \"afItem\": \"model/item/205\"} ]}");
        var table = (ScriptableHat)new CatalogueTableLoader(() => _root).Load(new ScriptableData().hatRef)!;
        // Only the form of an address is checked, not whether it matches the record's own id, so
        // 205 on item 101 is kept without a warning.
        Assert.Equal("model/deco/205", table.listHat[0].afDeco.Address);
        Assert.Equal("model/item/205", table.listHat[0].afItem.Address);
        Assert.DoesNotContain(Log.Snapshot(), l => l.Level >= LogLevel.Warning);
    }
}
