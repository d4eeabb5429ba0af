using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Meta;

/// <summary>
/// One cell of the customize screen: an outfit pack or an effect with its picture, and how it is
/// had: owned (tap to wear; the chosen mark on the screen's current choice), earned on the style
/// ladder (locked, with the hint of the stars it needs), earned by an advertisement (locked, with
/// the advertisement button) or locked. The two default cells (element 0 of either list) keep
/// their layout and only answer taps: the basic outfit, no effect.
/// </summary>
public class CustomizeItem : Behaviour
{
    public GameObject lockIcon = null!;
    /// <summary>The chosen mark.</summary>
    public GameObject checkBg = null!;
    /// <summary>The hint that the entry is earned on the style ladder, with the stars it needs in <see cref="starTxt"/>.</summary>
    public GameObject unlockTxt = null!;
    public Text starTxt = null!;
    public Button rwBtn = null!;
    public Image icon = null!;
    /// <summary>The layout's name line; the picture carries the entry, so the cell leaves it as laid out.</summary>
    public Text nameTxt = null!;
    public StyleData? thisStyle;

    private static CanvasCustomize Screen => UIManager.ins.canvasCustomize;

    private static PlayerData Profile => GameManager.ins.data.playerData;

    /// <summary>The default-outfit or default-effect cell.</summary>
    public bool IsDefault
    {
        get
        {
            var screen = Screen;
            return (screen.customModelList.Count > 0 && screen.customModelList[0] == this) ||
                (screen.customEffectList.Count > 0 && screen.customEffectList[0] == this);
        }
    }

    public bool IsOwned => thisStyle is { } style && Profile.listStyleOwned.Contains(style.styleId);

    public void Setup(StyleData style)
    {
        if (IsDefault) return;
        thisStyle = style;
        DisableAll();
        icon.Sprite = style.icon;
        starTxt.Value = style.starRequired.ToString(CultureInfo.InvariantCulture);
        SetupUI();
    }

    // The picture follows the style's icon, which may arrive after the cell is built (a first
    // launch makes the pictures while the game starts).
    protected override void Update()
    {
        if (thisStyle is { } style && icon.Sprite != style.icon) icon.Sprite = style.icon;
    }

    public void SetupUI()
    {
        if (IsDefault || thisStyle is not { } style) return;
        lockIcon.SetActive(true);
        checkBg.SetActive(false);
        unlockTxt.SetActive(false);
        rwBtn.GameObject.SetActive(false);
        if (IsOwned)
        {
            lockIcon.SetActive(false);
            var current = style.type == StyleType.OutfitPack ? Screen.currentOutfit : Screen.currentEffect;
            checkBg.SetActive(current is not null && current.styleId == style.styleId);
            return;
        }
        if (style.currency == Currency.Event) unlockTxt.SetActive(true);
        else if (style.currency == Currency.ADS) rwBtn.GameObject.SetActive(true);
    }

    public void DisableAll()
    {
        lockIcon.SetActive(false);
        checkBg.SetActive(false);
        unlockTxt.SetActive(false);
        rwBtn.GameObject.SetActive(false);
    }

    /// <summary>A tap on the cell: an owned entry is worn, chosen and saved.</summary>
    public void OnClickIcon()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        if (!IsOwned || thisStyle is not { } style) return;
        Choose(style);
        GameManager.ins.data.SaveData();
        checkBg.SetActive(true);
    }

    /// <summary>The default-outfit cell: back to the basic outfit and skin; what is stored stays.</summary>
    public void OnClickDefaultPreset()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        Screen.ClearMarks(StyleType.OutfitPack);
        checkBg.SetActive(true);
        var player = PlayerController.ins;
        player.WearClothes(ShoeType.None);
        player.WearClothes(ShirtType.None, null);
        player.WearClothes(SkirtType.None, null);
        player.WearClothes(EmotionType.None);
        player.WearClothes(HairType.None);
        player.SetSkin(player.originSkinMat);
        Screenshots.RequestCapture("CanvasCustomize-basic");
    }

    /// <summary>The default-effect cell: the effect comes off; what is stored stays.</summary>
    public void OnClickDefaultEffect()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        Screen.ClearMarks(StyleType.Effect);
        checkBg.SetActive(true);
        PlayerController.ins.WearEffect(null);
        Screenshots.RequestCapture("CanvasCustomize-no-effect");
    }

    /// <summary>The advertisement button: the entry is earned once the advertisement grants its reward.</summary>
    public void OnClickReward() => AdsManager.ShowRewardedAd(OnRewarded);

    // The reward action, on the main thread: owned (once), logged, worn and chosen, saved.
    internal void OnRewarded()
    {
        if (thisStyle is not { } style) return;
        var p = Profile;
        if (!p.listStyleOwned.Contains(style.styleId)) p.listStyleOwned.Add(style.styleId);
        GoogleAnalyticsManager.LogEvent(GAEvent.CustomRewardClick, new AnalyticsParameter("star_required", style.starRequired));
        Choose(style);
        GameManager.ins.data.SaveData();
        checkBg.SetActive(true);
        SetupUI();
    }

    // Wears an entry and makes it the screen's and the profile's choice of its kind.
    private static void Choose(StyleData style)
    {
        Screen.ClearMarks(style.type);
        Screen.WearChoice(style);
        Screenshots.RequestCapture(style.type == StyleType.OutfitPack ? "CanvasCustomize-outfit" : "CanvasCustomize-effect");
    }
}
