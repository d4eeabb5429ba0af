using System.Text.RegularExpressions;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Support;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Meta;

/// <summary>
/// The screen between levels: gold, the meta buttons with their badges, and the start button,
/// which draws the level's theme, shuffles theme names for show, counts down and hands over to
/// the shopping phase. The drawn theme is fixed at the first step of the shuffle; everything
/// after it is display. States: idle (start shown), drawing, counting, closed.
/// </summary>
public partial class CanvasStart : UICanvas
{
    public const float NoCountDown = 9999f;

    /// <summary>What a rewarded card names as the reward of the switch button.</summary>
    public const string NewThemeName = "A new theme";

    public const string ThemeCategory = "Theme";

    /// <summary>The picture a rewarded card shows for a new theme.</summary>
    public Sprite? themePicture;

    public Text themeTxt = null!;
    public Text goldTxt = null!;
    public Text countDownTxt = null!;
    public Text onlineCdTxt = null!;
    public Button startBtn = null!;
    public Button switchThemeBtn = null!;
    /// <summary>Plays the count-down animation; disabling and enabling restarts it.</summary>
    public Behaviour anim = null!;
    public Routine? countDownCou;
    public GameObject dailyDot = null!;
    public GameObject onlineDot = null!;
    public GameObject dailyBtn = null!;
    public GameObject onlineBtn = null!;
    public GameObject stylishBtn = null!;
    public GameObject customBtn = null!;
    public GameObject stylishDot = null!;
    public Image themeIcon = null!;
    public float countDown = NoCountDown;
    public bool isChoseTheme;
    public Routine? startCou;

    // Generated at build time: a compiled expression is built and compiled at its first use, which
    // would be the start press's frame (9 ms), and the shuffle then asks for fifty names.
    [GeneratedRegex("([a-z])([A-Z])")]
    private static partial Regex WordBreak();

    private static readonly Dictionary<ThemePool, string> ThemeNames =
        Enum.GetValues<ThemePool>().Distinct().ToDictionary(t => t, Spaced);

    /// <summary>A theme's display name: its member name with a space before each inner capital.</summary>
    public static string ThemeName(ThemePool theme) => ThemeNames.TryGetValue(theme, out var name) ? name : Spaced(theme);

    private static string Spaced(ThemePool theme) => WordBreak().Replace(theme.ToString(), "$1 $2");

    private static PlayerData Profile => GameManager.ins.data.playerData;

    public override void OnOpen()
    {
        base.OnOpen();
        Setup();
    }

    public override void OnClose()
    {
        base.OnClose();
        NativeAdHandler.ins.nativeAdParentObject.SetActive(false);
        countDownTxt.Value = "";
        var p = Profile;
        int checkpoint = p.playTime switch { 1 => 5, 3 => 6, 5 => 7, 10 => 8, 15 => 9, 20 => 10, _ => 0 };
        if (checkpoint != 0) GoogleAnalyticsManager.Checkpoint(checkpoint);
        p.playTime += 1;
        GameManager.ins.data.SaveData();
        GoogleAnalyticsManager.LogEvent("level_start", new AnalyticsParameter("curent_gold", p.coin.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    public void Setup()
    {
        countDown = NoCountDown;
        isChoseTheme = false;
        CameraController.ins.SetCamStart();
        var p = Profile;
        goldTxt.Value = p.coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        themeTxt.Value = "THEME";
        themeIcon.Sprite = MapManager.ins.randomThemeImg;
        // The name table is made on the way in (the first time behind the loading screen), not in
        // the frame of the start press that draws the theme.
        _ = ThemeNames.Count;
        countDownTxt.GameObject.SetActive(false);
        startBtn.GameObject.SetActive(true);
        switchThemeBtn.GameObject.SetActive(false);
        stylishBtn.SetActive(p.playTime != 0);
        customBtn.SetActive(p.playTime != 0);
        dailyBtn.SetActive(p.dailyRwCount < 7);
        onlineBtn.SetActive(p.onlineRwCount < 21);
        int stars = PlayerController.ins.starGet;
        if (stars != 0 && p.playTime != 1)
        {
            Timer.Schedule(this, 3f, () =>
                FeelingManager.ins.GetStarFx(Transform.Position + Transform.Up * 150f, stylishBtn.Transform.Position, stars));
        }
        CheckStylishClaim();
        SetJoystickBackground(false);
        StartRoutine(ie_ShowRivals());
        UIManager.ins.canvasInventory.Init();
        NativeAdHandler.ins.nativeAdParentObject.SetActive(true);
    }

    private System.Collections.IEnumerator ie_ShowRivals()
    {
        yield return Yielders.Get(1f);
        foreach (var rival in EnemyManager.ins.enemyList)
        {
            yield return Yielders.Get(0.1f);
            rival.GameObject.SetActive(true);
        }
    }

    // The joystick's ring is its background; the joystick object is the screen manager's.
    private static void SetJoystickBackground(bool shown)
    {
        var js = UIManager.ins.moveJoystick.GetComponent<Joystick>()!;
        if (js.Base is { } ring) ring.GameObject.SetActive(shown);
    }
}
