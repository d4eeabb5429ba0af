using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// The hair salon: colour buttons recolour the worn hair. Opened by the player sitting down; the
/// HUD is hidden meanwhile, so this screen runs the shopping countdown. Colours are not saved: a
/// colour stays on the hair it was put on until that hair comes off.
/// </summary>
public partial class CanvasHairSalon : UICanvas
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

    /// <summary>Colours the worn hair with an HTML colour; nothing without a hair or with a bad code.</summary>
    public void OnClickHairColor(string colorStr)
    {
        CanvasCabin.PlayClickSound();
        if (!PlayerController.Exists()) return;
        var player = PlayerController.ins;
        if (player.currentHair == null) return;
        Log.Info(colorStr);
        if (!ColorUtility.TryParseHtmlString(colorStr, out var color))
        {
            Log.Warning("CanvasHairSalon - colour code does not parse: " + colorStr);
            return;
        }
        player.hairMaterial.SetTexture("_MainTex", player.hairItem != null ? player.hairItem.hairTex : null);
        player.hairMaterial.SetColor("_Color", color);
        player.currentHair.Material = player.hairMaterial;
    }
}
