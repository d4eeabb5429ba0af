using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;
using RunwayRush.Game.Tests.Wardrobe;

namespace RunwayRush.Game.Tests.Show;

/// <summary>
/// The real shop map and the five real rivals in the test scene, with the shipped catalogue in
/// the configuration and small item models (<see cref="RivalModels"/>); the shelves are stocked
/// for the theme.
/// </summary>
internal sealed class RivalFixture
{
    public readonly TestScene Scene;
    public readonly HeadlessHost Host;
    public readonly GameConfig Config;
    public readonly GameLiveData Live;
    public readonly ShopMap Shop;
    public readonly EnemyManager Manager;

    public RivalFixture(int seed = 5, ThemePool theme = ThemePool.Modern)
    {
        Scene = new TestScene(new TestSceneOptions { Seed = seed, RealMap = true, Rivals = true });
        Host = Scene.Host;
        Config = Scene.Config;
        Live = Scene.Live;
        Shop = Scene.Shop!;
        Manager = Scene.Rivals;
        foreach (var info in Catalogue.All) Scene.SetTable(ReadTable(info));
        Scene.InitTables();
        AssetStore.Instance.Register(new RivalModels(Config));
        Host.RunFrames(1);
        Stock(theme);
    }

    public MapManager Map => Shop.Map;
    public List<Enemy> Rivals => Manager.enemyList;
    public RecordingAudioBackend Recorder => AudioSystem.Current.Recorder!;

    /// <summary>The level load: names, titles and preset outfits, waited for until every preset is on.</summary>
    public void SetupLevel()
    {
        Manager.SetupEnemy();
        Assert.True(Host.RunUntil(() => Rivals.All(r => r.hairType != HairType.None && r.shoeType != ShoeType.None), 10f),
            "the preset outfits did not arrive");
    }

    /// <summary>The start button and the door: gathered at the entrance, then off shopping.</summary>
    public void StartShopping()
    {
        Manager.DeactivateEnemy();
        Host.RunFrames(1);
        Manager.ActivateEnemy();
    }

    public IEnumerable<Shelf> AllShelves => Shop.AllShelves;

    public static IEnumerable<CatalogueTable> Tables(GameConfig c) => CategorySlots.All.Select(slot => slot.TableOf(c));

    private static CatalogueTable ReadTable(CatalogueInfo info) =>
        CatalogueJson.Read(info.Category, File.ReadAllText(Path.Combine(ShippedCatalogue.SourceRoot, "tables", info.TableName + ".json")));

    public void Stock(ThemePool theme) => Scene.Stock(theme);

    /// <summary>Puts a rival within reach of a shelf's stepping stone, shopping for it.</summary>
    public void SendTo(Enemy rival, Shelf shelf)
    {
        rival.Place(shelf.steppingStone.Position + new Vector3(0.1f, 0f, 0f));
        rival.chosenShelf = shelf;
        rival.curState = EnemyState.Shopping;
        if (rival.agent.IsActiveAndEnabled) rival.agent.ResetPath();
    }
}
