using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Resolves the eleven catalogue table addresses to the imported tables under content/tables.
/// Each record takes its display name from the look sheet's title. A file that is missing or
/// damaged in any way resolves to nothing, with an error naming the table and the reason (the
/// store reports the failed load too).
/// </summary>
public sealed class CatalogueTableLoader : IAssetLoader
{
    private readonly Func<string> _root;

    public CatalogueTableLoader(Func<string>? root = null) => _root = root ?? (() => ContentFolder.Root);

    public bool CanLoad(string address) => Catalogue.ByAddress(address) is not null;

    public object? Load(string address)
    {
        var info = Catalogue.ByAddress(address);
        if (info is null) return null;
        string path = Path.Combine(_root(), "tables", info.TableName + ".json");
        try
        {
            var table = CatalogueJson.Read(info.Category, File.ReadAllText(path));
            foreach (var record in table.Records) record.displayName = ItemLooks.Get(info.Category, record.TypeValue).Title;
            return table;
        }
        catch (Exception e)
        {
            Log.Error($"catalogue table {info.TableName} could not be read: {Log.Clip(e.Message)}");
            return null;
        }
    }
}
