/*
 * Builds the screen layer of the game scene and returns the manager and the stick, which the scene
 * builder wires to the player, the camera and the shop. BuildUi walks ScreenTable in order, hides
 * each screen it builds and lets Assign store it in the manager's field for that id. PointTutorial
 * reads some of those fields back, so it can run only after the loop. The scene builder also reads
 * screen fields as soon as BuildUi returns, so they must be filled by then.
 */
using RunwayRush.Content.Feedback;
using RunwayRush.Content.Meta;
using RunwayRush.Content.Shopping;
using RunwayRush.Content.Show;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Flow;
using RunwayRush.Game.Meta;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Show;

namespace RunwayRush.Content.Flow;

public static partial class GameScene
{
    /// <summary>
    /// The screens in drawing order, bottom first (a later screen is drawn over an earlier one, and
    /// the back key asks the top-most first). A feature's screen replaces its <c>Empty</c> entry
    /// with its layout builder; an empty screen opens and closes but shows nothing.
    /// </summary>
    private static readonly (CanvasID id, Func<Canvas, UICanvas> build)[] ScreenTable =
    {
        (CanvasID.CanvasGameplay, GameplayHudLayout.Build),
        (CanvasID.CanvasCabin, CabinLayout.Build),
        (CanvasID.CanvasHairSalon, HairSalonLayout.Build),
        (CanvasID.CanvasSkinSalon, SkinSalonLayout.Build),
        (CanvasID.CanvasRatePerformance, RatePerformanceLayout.Build),
        (CanvasID.CanvasStart, StartScreenLayout.Build),
        (CanvasID.CanvasInventory, InventoryLayout.Build),
        (CanvasID.CanvasCustomize, CustomizeLayout.Build),
        (CanvasID.CanvasStylish, StylishLayout.Build),
        (CanvasID.CanvasLookbook, LookbookLayout.Build),
        (CanvasID.CanvasDailyReward, DailyRewardLayout.Build),
        (CanvasID.CanvasOnlineReward, OnlineRewardLayout.Build),
        (CanvasID.CanvasCurtain, CurtainLayout.Build),
        (CanvasID.CanvasLeaderBoard, LeaderBoardLayout.Build),
        (CanvasID.CanvasEnd, EndLayout.Build),
        (CanvasID.CanvasTutorial, TutorialLayout.Build),
        (CanvasID.CanvasSetting, SettingScreenLayout.Build),
        (CanvasID.CanvasLoading, LoadingScreenLayout.Build),
    };

    /// <summary>The screen manager with every screen (hidden), the joystick, the flying icons, the message popup and the transition cover.</summary>
    public static (UIManager ui, Joystick stick) BuildUi(FeelingManager feeling)
    {
        var ui = new GameObject("UIManager").AddComponent<UIManager>();
        var canvas = Ui.Canvas("Canvas");
        // The stick joins the canvas before the screens, so by the table's drawing rule it lies
        // beneath them.
        var stick = Ui.Joystick(canvas, "MoveJoystick");
        // The manager gets the stick's game object, while the caller gets the component itself,
        // which the camera rig and the player builder need.
        ui.moveJoystick = stick.GameObject;
        foreach (var (id, build) in ScreenTable)
        {
            // Table order becomes the order on the canvas, so moving a row changes what covers
            // what.
            var screen = build(canvas);
            // Hidden here for every screen, so a layout builder need not do it; one that already
            // has, such as the settings dialog, is unaffected.
            screen.GameObject.SetActive(false);
            Assign(ui, id, screen);
        }
        // Needs the start, gameplay and tutorial fields, which the loop above has just set; any
        // earlier they would still be unset.
        PointTutorial(ui, stick);
        // The effects, the popup and the cover are added to the same canvas after the screens, in
        // this order, so that they can show over them, with the cover last.
        FeelingFxLayout.Build(canvas, feeling);
        ui.msg = PopupLayout.Build(canvas);
        TransitionLayout.Build(canvas);
        return (ui, stick);
    }

    // The buttons the tutorial's steps point at, on the start screen, the stick and the HUD.
    private static void PointTutorial(UIManager ui, Joystick stick)
    {
        var start = ui.canvasStart;
        var hud = ui.canvasGameplay;
        // The targets are told apart only by their position in this call, so keep the order. The
        // stick offers its base as the target and falls back to its own rectangle when it has
        // none.
        TutorialLayout.Point(ui.canvasTutorial, start.startBtn.Rt(), stick.Base ?? stick.Rt(), hud.cabinBtn.Transform.Rt(),
            hud.showcaseBtn.Transform.Rt(), start.stylishBtn.Transform.Rt(), start.customBtn.Transform.Rt());
    }

    private static UICanvas Empty<T>(Canvas canvas) where T : UICanvas, new() => UiKit.Screen<T>(canvas, typeof(T).Name);

    /// <summary>
    /// Links a table row to its typed field. A new screen needs both a row in the table and a case
    /// here: without the case it is still built and hidden, but no field refers to it.
    /// </summary>
    private static void Assign(UIManager ui, CanvasID id, UICanvas screen)
    {
        // Each cast checks that the row's builder returned the right kind of screen; a mismatched
        // row stops the scene build with an InvalidCastException instead of surfacing when the
        // screen is opened.
        switch (id)
        {
            case CanvasID.CanvasGameplay: ui.canvasGameplay = (CanvasGameplay)screen; break;
            case CanvasID.CanvasCabin: ui.canvasCabin = (CanvasCabin)screen; break;
            case CanvasID.CanvasRatePerformance: ui.canvasRatePerformance = (CanvasRatePerformance)screen; break;
            case CanvasID.CanvasStart: ui.canvasStart = (CanvasStart)screen; break;
            case CanvasID.CanvasSetting: ui.canvasSetting = (CanvasSetting)screen; break;
            case CanvasID.CanvasHairSalon: ui.canvasHairSalon = (CanvasHairSalon)screen; break;
            case CanvasID.CanvasCurtain: ui.canvasCurtain = (CanvasCurtain)screen; break;
            case CanvasID.CanvasLeaderBoard: ui.canvasLeaderBoard = (CanvasLeaderBoard)screen; break;
            case CanvasID.CanvasEnd: ui.canvasEnd = (CanvasEnd)screen; break;
            case CanvasID.CanvasSkinSalon: ui.canvasSkinSalon = (CanvasSkinSalon)screen; break;
            case CanvasID.CanvasTutorial: ui.canvasTutorial = (CanvasTutorial)screen; break;
            case CanvasID.CanvasLoading: ui.canvasLoading = (CanvasLoading)screen; break;
            case CanvasID.CanvasInventory: ui.canvasInventory = (CanvasInventory)screen; break;
            // The field name is shorter than the id here, and in the next case the class name is
            // too, so neither can be derived from the id.
            case CanvasID.CanvasDailyReward: ui.canvasDailyRw = (CanvasDailyReward)screen; break;
            case CanvasID.CanvasOnlineReward: ui.canvasOnlineRw = (CanvasOnlineRw)screen; break;
            case CanvasID.CanvasStylish: ui.canvasStylish = (CanvasStylish)screen; break;
            case CanvasID.CanvasCustomize: ui.canvasCustomize = (CanvasCustomize)screen; break;
            case CanvasID.CanvasLookbook: ui.canvasLookbook = (CanvasLookbook)screen; break;
        }
    }
}
