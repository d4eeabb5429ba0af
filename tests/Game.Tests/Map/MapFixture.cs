using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;
using RunwayRush.Game.Tests.Wardrobe;

namespace RunwayRush.Game.Tests.Map;

/// <summary>
/// The real shop map in the test scene, with the shipped catalogue in the configuration, small
/// item models and the player standing at the entrance.
/// </summary>
internal sealed class MapFixture
{
    public readonly TestScene Scene;
    public readonly HeadlessHost Host;
    public readonly GameConfig Config;
    public readonly DataManager Data;
    public readonly GameLiveData Live;
    public readonly MapModels Models;
    public readonly ShopMap Shop;
    public readonly Transform Player;
    public readonly FeelingManager Feeling;

    public MapFixture(int seed = 11, Action<GameConfig>? tables = null)
    {
        Scene = new TestScene(new TestSceneOptions { Seed = seed, RealMap = true });
        Host = Scene.Host;
        Config = Scene.Config;
        Data = Scene.Data;
        Live = Scene.Live;
        Shop = Scene.Shop!;
        Feeling = Scene.Feeling;
        foreach (var info in Catalogue.All) Scene.SetTable(ShippedTable(info.Category));
        tables?.Invoke(Config);
        Scene.InitTables();
        Models = new MapModels(Config);
        AssetStore.Instance.Register(Models);
        StageBackdrops.Register(AssetStore.Instance);
        Player = Scene.Player.Transform;
        Player.Position = ShopLayout.InitPos;
        Host.RunFrames(1);
    }

    public MapManager Map => Shop.Map;
    public PlayerData Profile => Data.playerData;

    public static CatalogueTable ShippedTable(ItemType category) =>
        CatalogueJson.Read(category, File.ReadAllText(Path.Combine(ShippedCatalogue.SourceRoot, "tables", Catalogue.Of(category).TableName + ".json")));

    /// <summary>Runs the set-up routine to its end (or fails after the limit).</summary>
    public void Stock(ThemePool theme, float limit = 30f) => Scene.Stock(theme, limit);

    public static void SetTable(GameConfig c, CatalogueTable t) => CategorySlots.Of(t.Category).SetTable(c, t);

    /// <summary>Puts the player at a floor point and lets the physics see it.</summary>
    public void MoveTo(Vector3 p, int frames = 2)
    {
        Player.Position = p;
        Host.RunFrames(frames);
    }
}
