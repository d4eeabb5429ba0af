using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Support;

/// <summary>
/// A small game scene for tests, built with the game's own builders on an engine run with the test
/// platform (<see cref="TestPlatform"/>), in which every manager the game's parts call exists, real
/// and inert: the game manager holds the configuration and the
/// profile but never boots, the screen manager has every screen (hidden), the sounds are the game's,
/// the advertisement pacer's gate is shut, the native advertisement panel never asks for an
/// advertisement, the inventory's pictures come from the game's own loader (pixel-less: nothing
/// draws), and the player stands at the entrance. The map is a bare map manager with its
/// points and zones and no shelves unless the real shop is asked for; there are no rivals unless asked
/// for. The catalogue tables are empty: each test puts in what it needs.
/// </summary>
internal sealed class TestScene
{
    public readonly HeadlessHost Host;
    public readonly LocalPlatform Platform;
    public readonly GameManager Game;
    public readonly GameConfig Config;
    public readonly DataManager Data;
    public readonly CustomStyleManager Styles;
    public readonly GameLiveData Live;
    public readonly EnemyManager Rivals;
    public readonly AdController Ads;
    public readonly NativeAdHandler NativeAd;
    public readonly FeelingManager Feeling;
    public readonly PictureMaker Pictures;
    public readonly MapManager Map;
    public readonly CameraController CameraRig;
    public readonly UIManager Ui;
    public readonly Joystick Stick;
    public readonly PlayerController Player;

    /// <summary>The real shop map, when it was asked for.</summary>
    public readonly ShopMap? Shop;

    public TestScene(TestSceneOptions? options = null)
    {
        options ??= new TestSceneOptions();
        Log.Clear();
        Host = new HeadlessHost();
        Rand.Seed(options.Seed);
        Platform = TestPlatform.Install();
        using (Runtime.Current.SuspendAwake())
        {
            var gm = new GameObject("GameManager");
            Config = gm.AddComponent<GameConfig>();
            GameScene.ShippedConfig(Config.rmtConfig);
            CharacterAssets.Configure(Config);
            BadgeArt.Configure(Config);
            Data = gm.AddComponent<DataManager>();
            Game = InertGameManager(Config, Data);

            Styles = new GameObject("CustomStyleManager").AddComponent<CustomStyleManager>();
            Live = new GameObject("GameLiveData").AddComponent<GameLiveData>();
            Rivals = new GameObject("EnemyManager").AddComponent<EnemyManager>();
            Ads = new GameObject("AdController").AddComponent<AdController>();
            NativeAd = new GameObject("NativeAdHandler").AddComponent<NativeAdHandler>();
            NativeAd.Enabled = false;
            Feeling = new GameObject("FeelingManager").AddComponent<FeelingManager>();
            GameSounds.Assign(Feeling);
            Pictures = new GameObject("PictureMaker").AddComponent<PictureMaker>();
            MetaAssets.Register(AssetStore.Instance);

            if (options.RealMap)
            {
                Shop = ShopMapBuilder.Build();
                Shop.Map.listTheme = ThemeIcons.AllThemes();
                Shop.Map.currentTheme = Shop.Map.listTheme[0];
                Shop.Map.randomThemeImg = ThemeIcons.RandomTheme;
                Map = Shop.Map;
                CameraRig = Shop.CameraRig;
            }
            else
            {
                (Map, CameraRig) = BareMap();
            }

            (Ui, Stick) = GameScene.BuildUi(Feeling);
            Ui.canvasStylish.styleData = Styles;
            Ui.canvasCustomize.styleData = Styles;
            Data.styleData = Styles;
            NativeAdPanelLayout.Build(Ui.canvasStart, NativeAd);
            CameraRig.moveJoystick = Stick;
            Player = PlayerBuilder.Build(Stick);
            if (options.Rivals) RivalsBuilder.Build(Rivals, Map.initPos.Position);
            if (Shop != null) ShowScreens.Link(Shop);
            else LinkBareCeremony(Ui, Map);
            Ui.canvasTutorial.tutoShelf = Shop?.TutoShelf ?? BareTutorialShelf(Map);
        }
        Live.Init();
        Ads.Setup();
        // The popup asks for a screenshot with every message it shows: the test scene keeps the texts.
        Screenshots.Handler = what =>
        {
            if (what == "message") Messages.Add(Ui.msg.popupTxt.Value);
        };
    }

    /// <summary>
    /// The game manager that the game's parts reach the configuration and the profile through,
    /// added beside them and holding them; it never boots. For the small scenes of the services tests.
    /// </summary>
    public static GameManager InertGameManager(GameConfig config, DataManager data)
    {
        var game = config.GameObject.AddComponent<GameManager>();
        game.config = config;
        game.data = data;
        game.Enabled = false;
        return game;
    }

    /// <summary>Every message the popup has shown, oldest first.</summary>
    public readonly List<string> Messages = new();

    public PlayerData Profile => Data.playerData;

    public RecordingAudioBackend Recorder => AudioSystem.Current.Recorder!;

    /// <summary>The text the message popup shows, or "" when it is hidden.</summary>
    public string Message => Ui.msg.GameObject.ActiveSelf ? Ui.msg.popupTxt.Value : "";

    /// <summary>Error lines logged so far (exceptions from hooks land here).</summary>
    public static List<string> Errors() =>
        Log.Snapshot().Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();

    /// <summary>Puts a table into the configuration, as its category's table.</summary>
    public void SetTable(CatalogueTable table) => CategorySlots.Of(table.Category).SetTable(Config, table);

    /// <summary>Builds every table's theme dictionaries, as the boot does.</summary>
    public void InitTables()
    {
        foreach (var slot in CategorySlots.All) slot.TableOf(Config).Init();
    }

    /// <summary>Runs the map's set-up routine for a theme to its end (or fails after the limit).</summary>
    public void Stock(ThemePool theme, float limit = 30f)
    {
        Map.currentTheme = Map.listTheme.First(t => t.theme == theme);
        bool done = false;
        Map.StartRoutine(Then(Map.Setup(), () => done = true));
        Assert.True(Host.RunUntil(() => done, limit), "the set-up routine did not end");
    }

    private static System.Collections.IEnumerator Then(System.Collections.IEnumerator inner, Action done)
    {
        yield return inner;
        done();
    }

    // The bare map's ceremony: three podium places and the two curtains, linked to the results screen.
    private static void LinkBareCeremony(UIManager ui, MapManager map)
    {
        var ceremony = map.ceremonyZone.Transform;
        var stands = Enumerable.Range(0, 3)
            .Select(i => { var t = new GameObject("Stand" + i, ceremony).Transform; t.LocalPosition = new Vector3(i - 1f, 0f, 0f); return t; })
            .ToList();
        var left = new GameObject("CurtainLeft", ceremony).Transform;
        var right = new GameObject("CurtainRight", ceremony).Transform;
        ShowScreens.Link(ui, map.stageZone.Transform, ceremony, stands, left, right);
    }

    // The bare map's tutorial shelf node: on the floor 8 m ahead of the entrance.
    private static Transform BareTutorialShelf(MapManager map)
    {
        var node = new GameObject("TutoShelf", map.shopZone.Transform).Transform;
        node.LocalPosition = new Vector3(0f, 0f, 8f);
        return node;
    }

    // A map manager with the points and zones the game reads and no shelves, and the camera rig.
    private static (MapManager map, CameraController rig) BareMap()
    {
        var root = new GameObject("Map");
        var map = root.AddComponent<MapManager>();
        map.shopZone = new GameObject("ShopZone", root.Transform);
        map.stageZone = new GameObject("StageZone", root.Transform);
        map.ceremonyZone = new GameObject("CeremonyZone", root.Transform);
        map.stageZone.SetActive(false);
        map.ceremonyZone.SetActive(false);
        map.door = new GameObject("Door", map.shopZone.Transform).Transform;
        map.initPos = new GameObject("InitPos", map.shopZone.Transform).Transform;
        map.doorCheckPos = new GameObject("DoorCheckPos", map.shopZone.Transform).Transform;
        map.doorCheckPos.Position = new Vector3(0f, 0f, -3f);
        map.performPos = new Vector3(0f, 0f, 20f);
        map.startCatwalkPos = new Vector3(0f, 0f, 15f);
        map.endCatwalkPos = new Vector3(0f, 0f, 25f);
        map.gate1Render = new GameObject("gate1Render", map.shopZone.Transform).Transform;
        map.gate2Render = new GameObject("gate2Render", map.shopZone.Transform).Transform;
        map.listTheme = Enum.GetValues<ThemePool>().Select(t => new ThemeData { theme = t }).ToList();
        map.currentTheme = map.listTheme[0];
        map.randomThemeImg = ThemeIcons.RandomTheme;
        var (rig, _) = CameraRigBuilder.Build(root.Transform, map.stageZone.Transform, map.ceremonyZone.Transform);
        return (map, rig);
    }
}
