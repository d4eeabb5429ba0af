using RunwayRush.Content.Feedback;
using RunwayRush.Content.Services;
using RunwayRush.Content.Shopping;
using RunwayRush.Content.Show;
using RunwayRush.Content.Support;
using RunwayRush.Content.Wardrobe;
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Meta;
using RunwayRush.Game.Services;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Flow;

/// <summary>
/// Scene 1, the game scene: the game manager with its configuration and profile, the screen
/// manager with every screen, the managers the boot waits for, the picture maker of the meta
/// screens, and the map (with the camera rig
/// and the lights). Each area's content plugs in here: the player and the rivals add their
/// builders to <see cref="Build"/>, and each screen's layout replaces its empty entry in the
/// screen table (GameScene.Ui.cs).
/// </summary>
public static partial class GameScene
{
    public static void Build()
    {
        var gm = new GameObject("GameManager");
        var config = gm.AddComponent<GameConfig>();
        ShippedConfig(config.rmtConfig);
        ServicesLayout.Ensure(config.rmtConfig);
        CharacterAssets.Configure(config);
        BadgeArt.Configure(config);
        var data = gm.AddComponent<DataManager>();
        var manager = gm.AddComponent<GameManager>();
        manager.config = config;
        manager.data = data;

        var styles = new GameObject("CustomStyleManager").AddComponent<CustomStyleManager>();
        // The loading scene moves on only once the loader holds the style list.
        styles.styleList = ScriptableData.ins.styleList ?? throw new InvalidOperationException("the game scene was built before the style list loaded");

        new GameObject("GameLiveData").AddComponent<GameLiveData>();
        var enemies = new GameObject("EnemyManager").AddComponent<EnemyManager>();
        new GameObject("AdController").AddComponent<AdController>();
        var nativeAd = new GameObject("NativeAdHandler").AddComponent<NativeAdHandler>();
        var feeling = new GameObject("FeelingManager").AddComponent<FeelingManager>();
        new GameObject("PictureMaker").AddComponent<PictureMaker>();

        var shop = ShopMapBuilder.Build();
        shop.Map.listTheme = ThemeIcons.AllThemes();
        shop.Map.currentTheme = shop.Map.listTheme[0];
        shop.Map.randomThemeImg = ThemeIcons.RandomTheme;

        var (ui, stick) = BuildUi(feeling);
        ui.canvasStylish.styleData = styles;
        ui.canvasCustomize.styleData = styles;
        data.styleData = styles;
        NativeAdPanelLayout.Build(ui.canvasStart, nativeAd);
        shop.CameraRig.moveJoystick = stick;
        PlayerBuilder.Build(stick);
        RivalsBuilder.Build(enemies, shop.Map.initPos.Position);
        ShowScreens.Link(shop);
        ui.canvasTutorial.tutoShelf = shop.TutoShelf;
    }

    /// <summary>The configuration record's shipped values (content/remote_config.json): countdown, rank rewards, pacing.</summary>
    public static void ShippedConfig(RemoteConfigData rmt) => RemoteConfigAsset.LoadShipped(rmt);
}
