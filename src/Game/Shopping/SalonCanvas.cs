using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// What the hair and skin salon screens share: the theme title and icon, the shopping countdown
/// they run while the HUD is hidden, and the close button that stands the player up and hands back
/// to the HUD. Each salon adds its own colour buttons.
/// </summary>
public abstract class SalonCanvas : UICanvas
{
    public Text titleTxt = null!;
    public Text timerText = null!;
    public Image iconTheme = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        UIManager.ins.RefreshWorldLabels();
        if (UIManager.ins.canvasTutorial.GameObject.ActiveSelf) UIManager.ins.CloseCanvas(CanvasID.CanvasTutorial);
        Setup();
    }

    public override void OnClose()
    {
        base.OnClose();
        UIManager.ins.RefreshWorldLabels();
    }

    public void Setup()
    {
        var theme = MapManager.ins.currentTheme;
        titleTxt.Value = theme.theme.ToString();
        iconTheme.Sprite = theme.sprite;
    }

    protected override void Update() => UIManager.ins.canvasGameplay.RunWhileHidden(timerText);

    public void OnClickClose()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        OnClose();
        CameraController.ins.SetCamGameplayBack();
        PlayerController.ins.StandUp();
        UIManager.ins.OpenCanvas(CanvasID.CanvasGameplay);
        AdController.ins.ShowInter(1f);
    }

    /// <summary>Reads a colour button's HTML code; a code that does not parse is logged and refused.</summary>
    protected bool TryReadColor(string colorStr, out Color color)
    {
        Log.Info(colorStr);
        if (ColorUtility.TryParseHtmlString(colorStr, out color)) return true;
        Log.Warning(GetType().Name + " - colour code does not parse: " + colorStr);
        return false;
    }
}
