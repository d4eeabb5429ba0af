/*
 * Follows the catalogue tables from their addresses to usable records. Boot builds a host,
 * registers the wardrobe assets and attaches a ScriptableData loader; StartLoading then only
 * begins the work, and the tables arrive while the host runs frames. The log is shared, so tests
 * clear it before loading and read the order of events from it. The last test needs no loader and
 * checks Init on a table filled by an import.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Wardrobe;

public class CatalogueLoadingTests
{
    private static (HeadlessHost host, ScriptableData loader) Boot()
    {
        var host = new HeadlessHost();
        WardrobeAssets.Register(AssetStore.Instance);
        var loader = new GameObject("ScriptableData").AddComponent<ScriptableData>();
        return (host, loader);
    }

    [Fact]
    public void The_eleven_tables_load_by_address_concurrently_and_log_in_order()
    {
        var (host, loader) = Boot();
        Log.Clear();
        loader.StartLoading();
        Assert.Null(loader.scriptableHat);
        Assert.True(host.RunUntil(() => loader.AllLoaded, 1f));

        var lines = Log.Snapshot().Select(l => l.Message).ToList();
        var starts = lines.Where(l => l.StartsWith("Start Lod", StringComparison.Ordinal)).ToList();
        // There are twelve start lines for eleven tables: one without a number, then 1 to 11.
        Assert.Equal(12, starts.Count);
        Assert.StartsWith("Start Lod: ", starts[0]);
        for (int i = 1; i <= 11; i++) Assert.StartsWith($"Start Lod{i}: ", starts[i]);
        string[] names = { "hat", "shirt", "shoe", "skirt", "hair", "emotion", "dress", "wing", "neck", "glass", "bag" };
        foreach (var name in names) Assert.Single(lines, l => l.StartsWith($"load {name} done: ", StringComparison.Ordinal));
        // The last start precedes the first "done" line, which shows that no load waits for
        // another.
        Assert.True(lines.IndexOf(starts[11]) < lines.FindIndex(l => l.StartsWith("load ", StringComparison.Ordinal)));

        Assert.Equal(87, loader.scriptableHat!.listHat.Count);
        Assert.Equal(32, loader.scriptableFullDress!.listDress.Count);
        // A list index is not the number in the name: Hair24 sits at index 22.
        Assert.Equal(HairType.Hair24, loader.scriptableHair!.listHair[22].type);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_table_that_does_not_load_stays_unset_and_is_logged()
    {
        var (host, loader) = Boot();
        // The address must be replaced before StartLoading, which uses it.
        loader.bagRef = "Assets/_Gameplay/Data/Scriptable/NoSuchData.asset";
        Log.Clear();
        loader.StartLoading();
        host.RunFrames(5);
        Assert.Null(loader.scriptableBag);
        Assert.NotNull(loader.scriptableHat);
        Assert.False(loader.AllLoaded);
        Assert.True(Log.Contains("NoSuchData"));
    }

    [Fact]
    public void Init_builds_every_records_theme_dictionary_from_the_import_order()
    {
        var table = (ScriptableSkirt)CatalogueBase.Create(ItemType.Skirt);
        DataConvert.Import(table, "[{\"name\":\"Skirt1\",\"Modern\":1,\"school\":2,\"universe\":3,\"Ancient\":4,\"summer\":5,\"Sport\":6,\"Holiday\":7,\"Beach\":8}]");
        table.Init();
        var dict = table.listSkirt[1].mappingDict;
        // Import order puts Ancient second, but the enumeration has it fourth. Pairing scores by
        // enum position would give School the 4 meant for Ancient; looked up by theme, School gets
        // 2 and Ancient 4.
        Assert.Equal(Enum.GetValues<ThemePool>().Select(t => (int)t + 1), Enum.GetValues<ThemePool>().Select(t => dict[t]));
    }
}
