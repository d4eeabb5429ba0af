using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Meta;

/// <summary>
/// The style ladder and customize over the start screen: the native panel's parent is hidden
/// while they are open and back on closing only when the panel is in its shown state, and each
/// close asks for an interstitial a tenth of a second later.
/// </summary>
public class StyleScreensPanelTests
{
    private const string InterstitialAsked = "Ads manager - ShowInterstitialAd";

    [Theory]
    [InlineData(CanvasID.CanvasStylish, true)]
    [InlineData(CanvasID.CanvasStylish, false)]
    [InlineData(CanvasID.CanvasCustomize, true)]
    [InlineData(CanvasID.CanvasCustomize, false)]
    public void The_native_panel_is_hidden_while_open_and_its_close_asks_for_an_interstitial(CanvasID id, bool shown)
    {
        var scene = new TestScene();
        scene.Data.playerData = PlayerData.CreateNew(0);
        scene.Data.playerData.playTime = 3;
        var native = scene.NativeAd;
        native.isShowNative = shown;
        scene.Ui.OpenCanvas(CanvasID.CanvasStart);
        Assert.True(native.nativeAdParentObject.ActiveSelf);

        scene.Ui.OpenCanvas(id);
        Assert.False(native.nativeAdParentObject.ActiveSelf);

        scene.Ads.interInterval = -1f; // the game gate is open
        Log.Clear();
        if (id == CanvasID.CanvasStylish) scene.Ui.canvasStylish.OnClickClose();
        else scene.Ui.canvasCustomize.OnClickClose();
        Assert.False(scene.Ui.EnumToRef(id)!.GameObject.ActiveSelf);
        Assert.Equal(shown, native.nativeAdParentObject.ActiveSelf);
        scene.Host.RunFor(0.05f);
        Assert.False(Log.Contains(InterstitialAsked));
        scene.Host.RunFor(0.1f);
        Assert.True(Log.Contains(InterstitialAsked));
    }
}
