/*
 * Starts the game directly in its shopping phase and checks what is on screen. The two tests that
 * start a scene build their own HeadlessHost, install the test platform, call PlayShopScene.Start
 * and run frames until the gameplay canvas is active. Only then do they read the MapManager,
 * PlayerController and CameraController singletons, which the start-up has to fill first.
 */
using RunwayRush.DevTools;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Map;

/// <summary>The developer's entry straight into the shopping phase, on the real scenes.</summary>
public class PlayShopTests
{
    [Theory]
    [InlineData("beach", ThemePool.Beach)]
    [InlineData("Universe", ThemePool.Universe)]
    public void It_enters_the_shop_with_the_theme_asked_for(string option, ThemePool theme)
    {
        Log.Clear();
        var host = new HeadlessHost();
        Rand.Seed(2);
        TestPlatform.Install();
        PlayShopScene.Start(PlayShopScene.ParseTheme(option)!.Value);
        // UIManager.Exists() comes first so that ins is not read while the scene is still loading;
        // the wait gives up after 40 seconds.
        Assert.True(host.RunUntil(() => UIManager.Exists() && UIManager.ins.canvasGameplay.GameObject.ActiveSelf, 40f), "the shopping phase never began");
        Assert.Equal(theme, MapManager.ins.currentTheme.theme);
        var player = PlayerController.ins.Transform;
        Assert.Same(player, CameraController.ins.camHolder.Parent);
        Assert.True(MapManager.ins.shopZone.ActiveSelf);
    }

    [Theory]
    [InlineData("")]
    [InlineData("disco")]
    [InlineData("8")]
    public void A_theme_that_is_not_one_of_the_eight_is_refused(string option) => Assert.Null(PlayShopScene.ParseTheme(option));

    [Fact]
    public void Stepping_on_the_podium_asks_to_end_shopping_once_the_showcase_is_offered()
    {
        Log.Clear();
        var host = new HeadlessHost();
        TestPlatform.Install();
        PlayShopScene.Start(ThemePool.Modern);
        Assert.True(host.RunUntil(() => UIManager.Exists() && UIManager.ins.canvasGameplay.GameObject.ActiveSelf, 40f));
        var hud = UIManager.ins.canvasGameplay;
        var player = PlayerController.ins.Transform;
        var podium = MapManager.ins.shopZone.Transform.FindDeep("ShowcasePodium")!;
        var aside = podium.Position + new System.Numerics.Vector3(3f, 0f, 0f);

        // Moving 3 units aside first turns each call into a fresh arrival, even when the player
        // already stands on the podium, as she does before the second call. Three frames at each
        // place let the physics notice the change.
        void StepOn()
        {
            player.Position = aside;
            host.RunFrames(3);
            player.Position = podium.Position;
            host.RunFrames(3);
        }

        StepOn();
        Assert.False(hud.showcasePopup.ActiveSelf);
        host.RunFor(61f);
        Assert.True(hud.showcaseBtn.ActiveSelf);
        StepOn();
        Assert.True(hud.showcasePopup.ActiveSelf);
    }
}
