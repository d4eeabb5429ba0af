/*
 * Checks how UIManager finds, opens and closes screens by CanvasID, and how long its popup message
 * stays up. The lookup and open/close tests create a HeadlessHost first, then a manager without a
 * layout, and assign by hand the one screen they need. The message test takes its popup from a
 * whole TestScene and steps the host's time to see when the text goes away.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Flow;

public class ScreenManagerTests
{
    private static UIManager BareManager()
    {
        var go = new GameObject("UIManager");
        return go.AddComponent<UIManager>();
    }

    /// <summary>
    /// Pairs a screen id with the field it must resolve to. The two reward ids map to the shortened
    /// names canvasDailyRw and canvasOnlineRw, so the link cannot be derived from the id's text.
    /// </summary>
    public static TheoryData<CanvasID, string> FieldOfEachId() => new()
    {
        { CanvasID.CanvasGameplay, nameof(UIManager.canvasGameplay) },
        { CanvasID.CanvasCabin, nameof(UIManager.canvasCabin) },
        { CanvasID.CanvasRatePerformance, nameof(UIManager.canvasRatePerformance) },
        { CanvasID.CanvasStart, nameof(UIManager.canvasStart) },
        { CanvasID.CanvasSetting, nameof(UIManager.canvasSetting) },
        { CanvasID.CanvasHairSalon, nameof(UIManager.canvasHairSalon) },
        { CanvasID.CanvasCurtain, nameof(UIManager.canvasCurtain) },
        { CanvasID.CanvasLeaderBoard, nameof(UIManager.canvasLeaderBoard) },
        { CanvasID.CanvasEnd, nameof(UIManager.canvasEnd) },
        { CanvasID.CanvasSkinSalon, nameof(UIManager.canvasSkinSalon) },
        { CanvasID.CanvasTutorial, nameof(UIManager.canvasTutorial) },
        { CanvasID.CanvasLoading, nameof(UIManager.canvasLoading) },
        { CanvasID.CanvasInventory, nameof(UIManager.canvasInventory) },
        { CanvasID.CanvasDailyReward, nameof(UIManager.canvasDailyRw) },
        { CanvasID.CanvasOnlineReward, nameof(UIManager.canvasOnlineRw) },
        { CanvasID.CanvasStylish, nameof(UIManager.canvasStylish) },
        { CanvasID.CanvasCustomize, nameof(UIManager.canvasCustomize) },
    };

    [Theory]
    [MemberData(nameof(FieldOfEachId))]
    public void Each_identifier_names_its_own_screen_field(CanvasID id, string field)
    {
        _ = new HeadlessHost();
        var ui = BareManager();
        var info = typeof(UIManager).GetField(field)!;
        var screen = (UICanvas)new GameObject(field).AddComponent(info.FieldType);
        info.SetValue(ui, screen);
        Assert.Same(screen, ui.EnumToRef(id));
        // A screen reachable through two ids would pass the check above, so the other enum values,
        // None included, must not return it.
        foreach (var other in Enum.GetValues<CanvasID>())
            if (other != id) Assert.NotSame(screen, ui.EnumToRef(other));
    }

    [Fact]
    public void Open_and_close_run_the_screen_hooks_and_none_or_unknown_ids_do_nothing()
    {
        var host = new HeadlessHost();
        var ui = BareManager();
        Assert.Null(ui.EnumToRef((CanvasID)99));
        ui.OpenCanvas(CanvasID.None);
        ui.CloseCanvas(CanvasID.None);
        ui.OpenCanvas((CanvasID)99);
        ui.CloseCanvas((CanvasID)42);
        // Unbuilt screens: opening one that the layout did not provide does nothing.
        ui.OpenCanvas(CanvasID.CanvasEnd);

        var setting = new GameObject("setting").AddComponent<CanvasSetting>();
        // Starts inactive so that the first open has a visible effect; the second open then shows
        // that repeating it does not toggle the screen off.
        setting.GameObject.SetActive(false);
        ui.canvasSetting = setting;
        ui.OpenCanvas(CanvasID.CanvasSetting);
        Assert.True(setting.GameObject.ActiveSelf);
        ui.OpenCanvas(CanvasID.CanvasSetting);
        Assert.True(setting.GameObject.ActiveSelf);
        ui.CloseCanvas(CanvasID.CanvasSetting);
        Assert.False(setting.GameObject.ActiveSelf);
        host.RunFrames(1);
    }

    [Fact]
    public void A_newer_message_replaces_the_older_and_stays_its_own_full_time()
    {
        var scene = new TestScene();
        var host = scene.Host;
        var popup = scene.Ui.msg;
        var popupGo = popup.GameObject;
        var text = popup.popupTxt;
        host.RunFrames(1);
        Assert.False(popupGo.ActiveSelf);

        popup.ShowText("first");
        Assert.True(popupGo.ActiveSelf);
        Assert.Equal("first", text.Value);
        host.RunFor(1f);
        popup.ShowText("second");
        Assert.Equal("second", text.Value);
        // This is 2.7 seconds after the first text but 1.7 after the second. The popup hides
        // between 1.7 and 1.9 seconds after its latest text, so a timer left from the first would
        // have hidden it already.
        host.RunFor(1.7f);
        Assert.True(popupGo.ActiveSelf);
        Assert.Equal("second", text.Value);
        host.RunFor(0.2f);
        Assert.False(popupGo.ActiveSelf);
    }
}
