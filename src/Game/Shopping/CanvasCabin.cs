using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// The changing cabin: an outfit check that marks, for each category, whether the worn item fits
/// the level's theme well (Perfect), somewhat (NotBad) or is missing (Empty). The HUD is hidden
/// while the cabin is open, so the cabin runs the shopping countdown itself. The check runs half a
/// second after opening as a task owned by this screen: closing earlier drops it.
/// </summary>
public partial class CanvasCabin : UICanvas
{
    public Text goldTxt = null!;
    public Text titleTxt = null!;
    public Text timerText = null!;
    public Image iconTheme = null!;

    public GameObject hatPerfect = null!, hatNotBad = null!, hatEmpty = null!;
    public GameObject shirtPerfect = null!, shirtNotBad = null!, shirtEmpty = null!;
    public GameObject dressPerfect = null!, dressNotBad = null!, dressEmpty = null!;
    public GameObject skirtPerfect = null!, skirtNotBad = null!, skirtEmpty = null!;
    public GameObject shoePerfect = null!, shoeNotBad = null!, shoeEmpty = null!;
    public GameObject hairPerfect = null!, hairNotBad = null!, hairEmpty = null!;
    public GameObject wingPerfect = null!, wingNotBad = null!, wingEmpty = null!;
    public GameObject glassPerfect = null!, glassNotBad = null!, glassEmpty = null!;
    public GameObject neckPerfect = null!, neckNotBad = null!, neckEmpty = null!;
    public GameObject bagPerfect = null!, bagNotBad = null!, bagEmpty = null!;
    public GameObject emotionPerfect = null!, emotionNotBad = null!, emotionEmpty = null!;

    public GameObject groupSkirt = null!, groupShirt = null!, groupDress = null!, groupHair = null!, groupShoe = null!, groupHat = null!;
    public GameObject groupWing = null!, groupGlass = null!, groupNeck = null!, groupBag = null!, groupEmotion = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        UIManager.ins.RefreshWorldLabels();
        Setup();
    }

    /// <summary>Fills the header and schedules the outfit check.</summary>
    public void Setup()
    {
        goldTxt.Value = GameManager.ins.data.playerData.coin.ToString(CultureInfo.InvariantCulture);
        var theme = MapManager.ins.currentTheme;
        titleTxt.Value = theme.theme.ToString();
        iconTheme.Sprite = theme.sprite;
        Timer.Schedule(this, 0.5f, CheckOutfit);
    }

    public override void OnClose()
    {
        base.OnClose();
        UIManager.ins.RefreshWorldLabels();
        foreach (var row in Rows()) row.SetActive(false);
    }

    protected override void Update() => UIManager.ins.canvasGameplay.RunWhileHidden(timerText);

    /// <summary>Back to walking: camera behind the player, rivals going on, the HUD again.</summary>
    public void OnExitClick()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        CameraController.ins.SetCamGameplayBack();
        EnemyManager.ins.ContinueAllenemy();
        UIManager.ins.moveJoystick.SetActive(true);
        OnClose();
        UIManager.ins.OpenCanvas(CanvasID.CanvasGameplay);
        AdController.ins.ShowInter(1f);
        if (GameManager.ins.data.playerData.playTime == 1) GoogleAnalyticsManager.Checkpoint("checkpoint_01_03");
    }

    public void OnClickSetting()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        UIManager.ins.OpenCanvas(CanvasID.CanvasSetting);
    }

    private GameObject[] Rows() =>
        [groupSkirt, groupShirt, groupDress, groupHair, groupShoe, groupHat, groupWing, groupGlass, groupNeck, groupBag, groupEmotion];
}
