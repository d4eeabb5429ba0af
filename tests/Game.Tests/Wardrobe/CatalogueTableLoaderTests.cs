using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Wardrobe;

public sealed class CatalogueTableLoaderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("rr-tables-").FullName;

    public CatalogueTableLoaderTests()
    {
        _ = new HeadlessHost();
        Directory.CreateDirectory(Path.Combine(_root, "tables"));
        Log.Clear();
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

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
}
