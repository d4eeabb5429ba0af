using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// The skin salon: colour buttons recolour the player's skin. Opened when the player has walked
/// into the capsule; the HUD is hidden meanwhile, so this screen runs the shopping countdown.
/// The colour lasts until the next level reset, which restores the plain skin.
/// </summary>
public partial class CanvasSkinSalon : UICanvas
{
    public Text titleTxt = null!;
    public Text timerText = null!;
    public Image iconTheme = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        CanvasCabin.CloseTutorialIfShowing();
        Setup();
    }

    public void Setup()
    {
        var theme = CanvasCabin.CurrentTheme();
        titleTxt.Value = theme?.theme.ToString() ?? "";
        iconTheme.Sprite = theme?.sprite;
    }

    protected override void Update() => CanvasCabin.RunShoppingCountdown(timerText);

    public void OnClickClose()
    {
        CanvasCabin.PlayClickSound();
        OnClose();
        CanvasCabin.CameraSetCamGameplayBack();
        CanvasCabin.PlayerStandUp();
        CanvasCabin.OpenCanvas(CanvasID.CanvasGameplay);
        CanvasCabin.ShowInter(1f);
    }

    /// <summary>Colours the skin with an HTML colour; a code that does not parse changes nothing.</summary>
    public void OnClickSkinColor(string colorStr)
    {
        CanvasCabin.PlayClickSound();
        Log.Info(colorStr);
        if (!ColorUtility.TryParseHtmlString(colorStr, out var color))
        {
            Log.Warning("CanvasSkinSalon - colour code does not parse: " + colorStr);
            return;
        }
        if (!PlayerController.Exists()) return;
        var player = PlayerController.ins;
        player.skinMaterial.SetColor("_Color", color);
        player.SetSkin(player.skinMaterial);
    }
}
