using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Game.Services;

namespace RunwayRush.Game.Show;

/// <summary>
/// The results: the three best contestants on the podium while the stage curtains swing open,
/// then the reward panel with the plain reward (no-thanks) and the bonus reward, multiplied by
/// the band under the sliding arrow, for a rewarded advertisement. Either payout credits the
/// gold, counts it up and, 2 s later, runs the next level behind the transition cover.
/// States: ceremony (panel hidden, arrow frozen), choosing (arrow moving), paying (arrow frozen,
/// buttons dead). A payout happens only while choosing, so a level is never paid twice.
/// </summary>
public partial class CanvasEnd : UICanvas
{
    public const string NoInternetMessage = "No internet connection";
    public const string RewardedAdNotAvailable = "OnRewardedAdNotAvailable";
    public const float NoThanksDelay = 3f;
    public const float ReloadDelay = 2f;

    public List<Transform> standList = new();
    public RectTransform arrow = null!;
    public Text rwTxt = null!;
    public Text bonusRwTxt = null!;
    public Text goldTxt = null!;

    /// <summary>The player's own place in the ranking, on the reward card.</summary>
    public Text placeTxt = null!;
    public Button noTksBtn = null!;
    public Button bonusBtn = null!;
    public GameObject main = null!;
    public Transform curtainLeft = null!;
    public Transform curtainRight = null!;
    public Sprite? coinIcon;
    public float range = 350f;
    public bool isStop = true;
    public float multiTime = 1.5f;

    protected override void OnEnable() =>
        NotificationCenter.DefaultCenter.AddObserver(this, RewardedAdNotAvailable);

    public override void OnOpen()
    {
        base.OnOpen();
        SetupGameplay();
        KeepLookbookCard();
        float played = UIManager.ins.canvasGameplay.timePlayed;
        GoogleAnalyticsManager.LogEvent(GAEvent.LevelComplete,
            new AnalyticsParameter("timeplayed", played.ToString(CultureInfo.InvariantCulture)));
    }

    public void OnRewardedAdNotAvailable(Notification notification)
    {
        _ = notification;
        UIManager.ins.ShowMsg(NoInternetMessage);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
