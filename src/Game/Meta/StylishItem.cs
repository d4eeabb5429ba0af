using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Meta;

/// <summary>
/// One row of the style ladder: the entry's star requirement on the track, its segment of the
/// progress line, and either a title badge (no claim button) or the picture and name of an outfit
/// pack or effect with its claim button. The shadows dim the row while the requirement is ahead;
/// the check marks a claimed entry. Its state changes only through <see cref="Setup"/>,
/// <see cref="SetupUI"/> and <see cref="OnClickClaim"/>.
/// </summary>
public class StylishItem : Behaviour
{
    /// <summary>The ladder's star thresholds, lowest first; the style list holds one event entry per threshold.</summary>
    public static readonly IReadOnlyList<int> Thresholds = [5, 30, 50, 75, 100, 125, 150, 175, 200, 225, 250, 275, 325, 375, 450, 500];

    /// <summary>Title text colours by star requirement; any other requirement takes <see cref="OtherTitleColour"/>.</summary>
    public static readonly IReadOnlyDictionary<int, string> TitleColours = new Dictionary<int, string>
    {
        [5] = "#FFFFFF", [50] = "#9BFD38", [100] = "#EDFF2D", [175] = "#ED88FD", [275] = "#F57358",
    };

    public const string OtherTitleColour = "#F8D04F";
    public const string RewardMessage = "Reward received successfully";

    public GameObject bgDark = null!;
    public Button claimBtn = null!;
    public GameObject titBg = null!;
    /// <summary>The title's badge picture on <see cref="titBg"/>.</summary>
    public Image titBadge = null!;
    public Text titTxt = null!;
    public Image icon = null!;
    /// <summary>The row's segment of the progress line, filled from its bottom by a 0 to 1 amount.</summary>
    public Image lineLight = null!;
    public GameObject check = null!;
    public Text starTxt = null!;
    public GameObject titShadow = null!;
    public GameObject iconShadow = null!;
    public GameObject starShadow = null!;
    public GameObject bgIcon = null!;
    /// <summary>The box under the picture holding <see cref="nameTxt"/>.</summary>
    public GameObject nameBg = null!;
    public Text nameTxt = null!;
    public StyleData? thisData;
    public int[] starRqArray = Thresholds.ToArray();

    /// <summary>The row's place among the built rows, from the lowest requirement up.</summary>
    public int index;

    private static PlayerData Profile => GameManager.ins.data.playerData;

    public void Setup(int index, StyleData style)
    {
        this.index = index;
        thisData = style;
        DisableAll();
        bgDark.SetActive(index % 2 == 0);
        starTxt.Value = style.starRequired.ToString(CultureInfo.InvariantCulture);
        if (style.type == StyleType.Title)
        {
            titBg.SetActive(true);
            bgIcon.SetActive(false);
            nameBg.SetActive(false);
            titTxt.Value = style.titTxt;
            titBadge.Sprite = style.icon;
            if (ColorUtility.TryParseHtmlString(TitleColourOf(style.starRequired), out var colour)) titTxt.Color = colour;
        }
        else
        {
            icon.GameObject.SetActive(true);
            bgIcon.SetActive(true);
            nameBg.SetActive(true);
            nameTxt.Value = style.name;
            icon.Sprite = style.icon;
        }
        SetupUI();
    }

    // The picture follows the style's icon, which may arrive after the row is built (a first
    // launch makes the pictures while the game starts).
    protected override void Update()
    {
        if (thisData is not { } style) return;
        var picture = style.type == StyleType.Title ? titBadge : icon;
        if (picture.Sprite != style.icon) picture.Sprite = style.icon;
    }

    /// <summary>The claim button, the shadows, the progress line and the claimed mark, from the profile's stars and styles.</summary>
    public void SetupUI()
    {
        if (thisData is not { } style) return;
        var p = Profile;
        bool reached = p.starEarn >= style.starRequired;
        claimBtn.GameObject.SetActive(reached && style.type != StyleType.Title);
        titShadow.SetActive(!reached);
        iconShadow.SetActive(!reached);
        starShadow.SetActive(!reached);
        if (LineFill(starRqArray, style.starRequired, p.starEarn) is { } fill) lineLight.FillAmount = fill;
        if (p.listStyleOwned.Contains(style.styleId))
        {
            claimBtn.GameObject.SetActive(false);
            check.SetActive(true);
        }
    }

    public void DisableAll()
    {
        bgDark.SetActive(false);
        claimBtn.GameObject.SetActive(false);
        titBg.SetActive(false);
        icon.GameObject.SetActive(false);
        check.SetActive(false);
        titShadow.SetActive(false);
        iconShadow.SetActive(false);
        starShadow.SetActive(false);
        bgIcon.SetActive(false);
    }

    /// <summary>Claims the row's outfit pack or effect: owned, worn at once, chosen in customize, saved.</summary>
    public void OnClickClaim()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        if (thisData is not { } style || style.type == StyleType.Title) return;
        var data = GameManager.ins.data;
        var p = data.playerData;
        // A second press in the same frame, or a row refreshed late, never owns the entry twice.
        if (p.listStyleOwned.Contains(style.styleId) || p.starEarn < style.starRequired) return;
        p.listStyleOwned.Add(style.styleId);
        UIManager.ins.canvasStylish.ShowReward(style);
        UIManager.ins.canvasCustomize.WearChoice(style);
        UIManager.ins.ShowMsg(RewardMessage);
        GoogleAnalyticsManager.LogEvent(GAEvent.ClaimStylishPack, new AnalyticsParameter("star_required", style.starRequired));
        SetupUI();
        data.SaveData();
    }

    /// <summary>The colour of a title row's text for its star requirement.</summary>
    public static string TitleColourOf(int starRequired) => TitleColours.TryGetValue(starRequired, out var html) ? html : OtherTitleColour;

    /// <summary>
    /// The fill of the progress line of a row with requirement <paramref name="required"/> for a
    /// player with <paramref name="stars"/>: its lower half fills from the midpoint below the
    /// threshold up to the threshold, its upper half from the threshold to the midpoint above
    /// (the first threshold counts from -5, the last has no upper half). None when the requirement
    /// is not one of the thresholds: the line is left as it is.
    /// </summary>
    public static float? LineFill(IReadOnlyList<int> thresholds, int required, int stars)
    {
        int p = -1;
        for (int i = 0; i < thresholds.Count; i++)
        {
            if (thresholds[i] != required) continue;
            p = i;
            break;
        }
        if (p < 0) return null;
        int prev = p == 0 ? -5 : thresholds[p - 1];
        int next = p == thresholds.Count - 1 ? required : thresholds[p + 1];
        int low = (int)Math.Ceiling((prev + required) * 0.5);
        int high = (int)Math.Ceiling((next + required) * 0.5);
        if (stars < low) return 0f;
        if (stars >= high) return 1f;
        return stars > required
            ? (stars - required) / (float)(next - required) + 0.5f
            : (stars - low) / (float)(required - low) * 0.5f;
    }
}
