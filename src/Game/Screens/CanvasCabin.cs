using System.Globalization;
using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// The changing cabin: an outfit check that marks, for each category, whether the worn item fits
/// the level's theme well (Perfect), somewhat (NotBad) or is missing (Empty). The HUD is hidden
/// while the cabin is open, so the cabin runs the shopping countdown itself. The check runs half a
/// second after opening as a task owned by this screen: closing earlier drops it.
/// </summary>
public partial class CanvasCabin : UICanvas
{
    /// <summary>Theme score from which an item fits well; a full dress needs <see cref="DressFitScore"/>.</summary>
    public const int FitScore = 3;
    public const int DressFitScore = 8;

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
        Setup();
    }

    /// <summary>Fills the header and schedules the outfit check.</summary>
    public void Setup()
    {
        goldTxt.Value = Profile().coin.ToString(CultureInfo.InvariantCulture);
        var theme = CurrentTheme();
        titleTxt.Value = theme?.theme.ToString() ?? "";
        iconTheme.Sprite = theme?.sprite;
        Timer.Schedule(this, 0.5f, CheckOutfit);
    }

    public override void OnClose()
    {
        base.OnClose();
        foreach (var row in Rows()) row.SetActive(false);
    }

    protected override void Update() => RunShoppingCountdown(timerText);

    /// <summary>Back to walking: camera behind the player, rivals going on, the HUD again.</summary>
    public void OnExitClick()
    {
        PlayClickSound();
        CameraSetCamGameplayBack();
        EnemyContinueAll();
        SetJoystickShown(true);
        OnClose();
        OpenCanvas(CanvasID.CanvasGameplay);
        ShowInter(1f);
        if (Profile().playTime == 1) Checkpoint("checkpoint_01_03");
    }

    public void OnClickSetting()
    {
        PlayClickSound();
        OpenCanvas(CanvasID.CanvasSetting);
    }

    private GameObject[] Rows() =>
        [groupSkirt, groupShirt, groupDress, groupHair, groupShoe, groupHat, groupWing, groupGlass, groupNeck, groupBag, groupEmotion];
}
