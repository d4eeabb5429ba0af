using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Flow;
using RunwayRush.Game.Meta;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Show;
using RunwayRush.Game.Support;

namespace RunwayRush.Game;

/// <summary>
/// The screen manager of the game scene: every screen by its <see cref="CanvasID"/>, the short
/// message popup and the movement joystick. It keeps no list of open screens: opening never
/// closes another screen, and the layout's sibling order decides which is drawn on top.
/// The fields are references set by the scene layout; other parts read them directly.
/// </summary>
public sealed partial class UIManager : SceneSingleton<UIManager>
{
    public CanvasCabin canvasCabin = null!;
    public CanvasGameplay canvasGameplay = null!;
    public CanvasRatePerformance canvasRatePerformance = null!;
    public CanvasStart canvasStart = null!;
    public CanvasSetting canvasSetting = null!;
    public CanvasHairSalon canvasHairSalon = null!;
    public CanvasCurtain canvasCurtain = null!;
    public CanvasLeaderBoard canvasLeaderBoard = null!;
    public CanvasEnd canvasEnd = null!;
    public CanvasSkinSalon canvasSkinSalon = null!;
    public CanvasTutorial canvasTutorial = null!;
    public CanvasLoading canvasLoading = null!;
    public CanvasInventory canvasInventory = null!;
    public CanvasDailyReward canvasDailyRw = null!;
    public CanvasOnlineRw canvasOnlineRw = null!;
    public CanvasStylish canvasStylish = null!;
    public CanvasCustomize canvasCustomize = null!;
    public CanvasLookbook canvasLookbook = null!;
    public MessagePopup msg = null!;
    public GameObject moveJoystick = null!;

    public void OpenCanvas(CanvasID id)
    {
        if (id == CanvasID.None) return;
        var canvas = EnumToRef(id);
        if (canvas == null) return;
        canvas.OnOpen();
        Screenshots.RequestCapture(id.ToString());
    }

    public void CloseCanvas(CanvasID id)
    {
        if (id == CanvasID.None) return;
        var canvas = EnumToRef(id);
        if (canvas == null) return;
        canvas.OnClose();
    }

    /// <summary>The screen field for <paramref name="id"/>; none for a value outside the table.</summary>
    public UICanvas? EnumToRef(CanvasID id) => id switch
    {
        CanvasID.CanvasGameplay => canvasGameplay,
        CanvasID.CanvasCabin => canvasCabin,
        CanvasID.CanvasRatePerformance => canvasRatePerformance,
        CanvasID.CanvasStart => canvasStart,
        CanvasID.CanvasSetting => canvasSetting,
        CanvasID.CanvasHairSalon => canvasHairSalon,
        CanvasID.CanvasCurtain => canvasCurtain,
        CanvasID.CanvasLeaderBoard => canvasLeaderBoard,
        CanvasID.CanvasEnd => canvasEnd,
        CanvasID.CanvasSkinSalon => canvasSkinSalon,
        CanvasID.CanvasTutorial => canvasTutorial,
        CanvasID.CanvasLoading => canvasLoading,
        CanvasID.CanvasInventory => canvasInventory,
        CanvasID.CanvasDailyReward => canvasDailyRw,
        CanvasID.CanvasOnlineReward => canvasOnlineRw,
        CanvasID.CanvasStylish => canvasStylish,
        CanvasID.CanvasCustomize => canvasCustomize,
        CanvasID.CanvasLookbook => canvasLookbook,
        _ => null,
    };

    public void ShowMsg(string str) => msg.ShowText(str);

    /// <summary>World labels (aisle signs, price tags, names and titles) are hidden while a close-up
    /// screen is open: the cabin or either salon covers the world they name.</summary>
    public void RefreshWorldLabels() =>
        UiSystem.Instance.HideWorldLabels = canvasCabin.GameObject.ActiveSelf || canvasHairSalon.GameObject.ActiveSelf || canvasSkinSalon.GameObject.ActiveSelf;
}
