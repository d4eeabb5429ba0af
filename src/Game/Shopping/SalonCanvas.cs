using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// What the hair and skin salon screens share: the theme title and icon, the shopping countdown
/// they run while the HUD is hidden, the close button that stands the player up and hands back
/// to the HUD, and the mark on the colour swatch the player wears now (none when she wears a
/// colour no swatch gives). Each salon adds its own colour buttons and says which colour is worn.
/// </summary>
public abstract class SalonCanvas : UICanvas
{
    public Text titleTxt = null!;
    public Text timerText = null!;
    public Image iconTheme = null!;

    /// <summary>The colour code of each swatch, in the order of <see cref="swatchMarks"/>.</summary>
    public List<string> swatchCodes = new();

    /// <summary>Each swatch's mark, shown on the swatch of the worn colour.</summary>
    public List<GameObject> swatchMarks = new();

    /// <summary>The colour the player wears now in this salon's part, or none.</summary>
    protected abstract Color? WornColor();

    public override void OnOpen()
    {
        base.OnOpen();
        UIManager.ins.RefreshWorldLabels();
        if (UIManager.ins.canvasTutorial.GameObject.ActiveSelf) UIManager.ins.CloseCanvas(CanvasID.CanvasTutorial);
        Setup();
        MarkWorn();
    }

    /// <summary>Shows the mark on the swatch of the worn colour and hides the others.</summary>
    public void MarkWorn()
    {
        var worn = WornColor();
        for (int i = 0; i < swatchMarks.Count && i < swatchCodes.Count; i++)
        {
            bool on = worn is { } w && ColorUtility.TryParseHtmlString(swatchCodes[i], out var c) && Same(c, w);
            if (swatchMarks[i].ActiveSelf != on) swatchMarks[i].SetActive(on);
        }
    }

    // Colours from the same code compare equal; a small tolerance absorbs a colour stored at another precision.
    private static bool Same(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.003f && MathF.Abs(a.G - b.G) < 0.003f && MathF.Abs(a.B - b.B) < 0.003f;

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
