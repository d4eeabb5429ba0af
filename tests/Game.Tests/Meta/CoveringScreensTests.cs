/*
 * Opens a screen over the start screen in a test scene, closes it through its own handler and
 * watches the native advertisement panel and the log. Screens supplies the cases, and
 * CloseWithItsButton maps each id to the matching close call. The panel has two switches: the
 * parent object, which follows the start screen, and the inner object, which a covering screen may
 * hide and must restore. The interstitial is seen through its log line, so the log is cleared just
 * before closing.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Meta;

/// <summary>
/// The screens opened over the start screen: what each does to the native advertisement panel
/// while it is open and when its own close button shuts it, and the interstitial each close asks for.
/// </summary>
public class CoveringScreensTests
{
    private const string InterstitialAsked = "Ads manager - ShowInterstitialAd";

    /// <summary>
    /// The daily reward appears with and without content because its close must bring back a loaded
    /// panel but not switch on an empty one.
    /// </summary>
    public static TheoryData<CanvasID, bool, bool> Screens() => new()
    {
        // screen, the panel has content, the screen hides the panel while it is open
        { CanvasID.CanvasDailyReward, true, true },
        { CanvasID.CanvasDailyReward, false, true },
        { CanvasID.CanvasOnlineReward, true, false },
        { CanvasID.CanvasSetting, true, false },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_covering_screen_keeps_the_native_panel_as_it_should_and_its_close_asks_for_an_interstitial_a_tenth_of_a_second_later(
        CanvasID id, bool loaded, bool hides)
    {
        var scene = new TestScene();
        scene.Data.playerData = PlayerData.CreateNew(0);
        // DailyRewardTests shows the daily screen opening the tutorial on close at a playTime of
        // 1; with 3 the close stays free of it.
        scene.Data.playerData.playTime = 3;
        NetworkReachability.Override = () => true;
        var native = scene.NativeAd;
        native.isShowNative = loaded;
        scene.Ui.OpenCanvas(CanvasID.CanvasStart);
        // Set after the start screen has opened, so the inner object's state before the covering
        // screen is known.
        native.nativeAdObject.SetActive(loaded);
        Assert.True(native.nativeAdParentObject.ActiveSelf);

        scene.Ui.OpenCanvas(id);
        var screen = scene.Ui.EnumToRef(id)!;
        Assert.True(screen.GameObject.ActiveSelf);
        // Visible only with content and a screen that leaves it alone: (true, true) gives false,
        // (true, false) gives true.
        Assert.Equal(loaded && !hides, native.nativeAdObject.ActiveSelf);
        Assert.True(native.nativeAdParentObject.ActiveSelf);

        scene.Ads.interInterval = -1f; // the game gate is open
        Log.Clear();
        CloseWithItsButton(scene.Ui, id);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.Equal(loaded, native.nativeAdObject.ActiveSelf);
        Assert.True(native.nativeAdParentObject.ActiveSelf);
        // The countdown restarts at the close itself, before the interstitial is asked for.
        Assert.Equal(AdController.InterCountdown, scene.Ads.interInterval);
        scene.Host.RunFor(0.05f);
        Assert.False(Log.Contains(InterstitialAsked));
        // The two runs add up to 0.15 s, which brackets the 0.1 s delay: silent at 0.05, logged by
        // 0.15.
        scene.Host.RunFor(0.1f);
        Assert.True(Log.Contains(InterstitialAsked));
    }

    [Fact]
    public void The_start_screen_shows_the_panel_s_parent_when_it_opens_and_hides_it_when_the_level_starts()
    {
        var scene = new TestScene();
        scene.Data.playerData = PlayerData.CreateNew(0);
        var parent = scene.NativeAd.nativeAdParentObject;
        // Switched off by hand first, so that opening the start screen must be what turns it on.
        parent.SetActive(false);
        scene.Ui.OpenCanvas(CanvasID.CanvasStart);
        Assert.True(parent.ActiveSelf);
        scene.Ui.canvasStart.OnClose();
        Assert.False(parent.ActiveSelf);
    }

    private static void CloseWithItsButton(UIManager ui, CanvasID id)
    {
        switch (id)
        {
            case CanvasID.CanvasDailyReward: ui.canvasDailyRw.OnClickClose(); break;
            case CanvasID.CanvasOnlineReward: ui.canvasOnlineRw.OnClickClose(); break;
            case CanvasID.CanvasSetting: ui.canvasSetting.OnClickClose(); break;
            // A new row in Screens without a case here fails loudly instead of checking a screen
            // that was never closed.
            default: throw new ArgumentOutOfRangeException(nameof(id), id, "no close button here");
        }
    }
}
