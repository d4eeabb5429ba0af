using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game;

namespace RunwayRush.Content;

/// <summary>
/// Scene 1, the game scene: the game manager with its configuration and profile, the screen
/// manager with every screen, the managers the boot waits for, the camera and the light. Each
/// area's content plugs in here: the map, the player and the rivals add their builders to
/// <see cref="Build"/>, and each screen's layout replaces its empty entry in the screen table
/// (GameScene.Screens.cs).
/// </summary>
public static partial class GameScene
{
    public static void Build()
    {
        BuildCameraAndLight();
        var gm = new GameObject("GameManager");
        var config = gm.AddComponent<GameConfig>();
        ShippedConfig(config.rmtConfig);
        CharacterAssets.Configure(config);
        var data = gm.AddComponent<DataManager>();
        var manager = gm.AddComponent<GameManager>();
        manager.config = config;
        manager.data = data;

        var styles = new GameObject("CustomStyleManager").AddComponent<CustomStyleManager>();
        styles.styleList = StyleListLoader.LoadShipped(AssetStore.Instance);

        new GameObject("GameLiveData").AddComponent<GameLiveData>();
        new GameObject("MapManager").AddComponent<MapManager>();
        new GameObject("EnemyManager").AddComponent<EnemyManager>();
        new GameObject("CameraController").AddComponent<CameraController>();
        new GameObject("AdController").AddComponent<AdController>();
        new GameObject("NativeAdHandler").AddComponent<NativeAdHandler>();
        var feeling = new GameObject("FeelingManager").AddComponent<FeelingManager>();

        BuildUi(feeling);
        PlayerBuilder.Build();
        PendingThemes();
    }

    /// <summary>The configuration record's shipped values: the shopping countdown and the rank rewards.</summary>
    public static void ShippedConfig(RemoteConfigData rmt)
    {
        rmt.gameplay_countdown = 210;
        rmt.top1_reward = 300;
        rmt.top2_reward = 220;
        rmt.top3_reward = 160;
        rmt.top4_reward = 120;
        rmt.top5_reward = 90;
        rmt.top6_reward = 60;
    }

    // The map's theme list and undrawn picture, until the map manager holds them.
    private static void PendingThemes()
    {
        PendingCalls.listTheme = ThemeIcons.AllThemes();
        PendingCalls.randomThemeImg = ThemeIcons.RandomTheme;
        PendingCalls.currentTheme = null;
    }

    private static void BuildCameraAndLight()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.ClearColor = Palette.Hex(0xF6E3EE);
        cam.Transform.Position = new Vector3(0f, 9f, -9f);
        cam.Transform.LookAt(new Vector3(0f, 0f, 1f));
        var sun = new GameObject("Directional Light");
        var light = sun.AddComponent<Light>();
        light.Color = Palette.Hex(0xFFF1E0);
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.9f, 0f);
    }
}
