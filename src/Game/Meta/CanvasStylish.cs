using System.Globalization;
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Meta;

/// <summary>
/// The style ladder: stars earned on the catwalk claim titles, outfit packs and effects. Its
/// <see cref="styleData"/> is the authored style list the start screen's claim badge reads too.
/// One row per event entry of the list, the highest requirement at the top; the rows are built on
/// the first opening and refreshed on every later one, and each opening scrolls the ladder so the
/// row of the player's next requirement is in view. A claimed outfit pack or effect shows the
/// reward popup, whose customize button leads to the customize screen.
/// </summary>
public class CanvasStylish : UICanvas
{
    /// <summary>Height of a ladder row, canvas units.</summary>
    public const float RowHeight = 250f;

    /// <summary>How far below the top of the view the row of the next requirement sits, canvas units.</summary>
    public const float NextRowInset = 120f;

    public CustomStyleManager styleData = null!;
    public StylishItem rowPrefab = null!;
    /// <summary>The template of the last entry's row (the top of the ladder).</summary>
    public StylishItem endRowPrefab = null!;
    /// <summary>The scrolled container of the rows, with a one-column grid.</summary>
    public RectTransform contentHolder = null!;
    public ScrollView scrollView = null!;
    public GameObject popupRw = null!;
    public Image iconPoup = null!;
    /// <summary>The claimed entry's name on the popup.</summary>
    public Text popupNameTxt = null!;
    public Text starTxt = null!;
    public bool isInit;
    public List<StylishItem> listItem = new();

    private static PlayerData Profile => GameManager.ins.data.playerData;

    public override void OnOpen()
    {
        base.OnOpen();
        PlayerController.ins.SetupTitle();
        if (isInit)
        {
            UpdateUI();
        }
        else
        {
            isInit = true;
            Setup();
        }
        NativeAdHandler.ins.nativeAdParentObject.SetActive(false);
    }

    public void Setup()
    {
        if (contentHolder.GetComponent<GridLayout>() is { } grid) grid.CellSize = new Vector2(contentHolder.Rect.Width, RowHeight);
        ShowStars();
        var entries = styleData.styleList.Where(s => s.currency == Currency.Event).ToList();
        int i = 0;
        for (int k = 0; k < entries.Count; k++)
        {
            var template = k == entries.Count - 1 ? endRowPrefab : rowPrefab;
            var row = Instantiate(template.GameObject, contentHolder.Transform);
            row.Transform.SetAsFirstSibling();
            row.Transform.LocalScale = Vector3.One;
            if (row.GetComponent<StylishItem>() is not { } item) continue;
            listItem.Add(item);
            item.Setup(i, entries[k]);
            i++;
        }
        AdjustContentScroll();
    }

    public void UpdateUI()
    {
        ShowStars();
        foreach (var item in listItem) item.SetupUI();
        AdjustContentScroll();
    }

    /// <summary>Scrolls the ladder so the row of the next requirement (the first not yet passed) sits near the top of the view.</summary>
    public void AdjustContentScroll()
    {
        scrollView.StopMovement();
        // The rows' height, as the grid will lay them out, so the view scrolls within it at once.
        contentHolder.SizeDelta = new Vector2(contentHolder.SizeDelta.X, listItem.Count * RowHeight);
        float y = ScrollFor(ReachedCount(Profile.starEarn), listItem.Count, scrollView.Viewport is { } view ? view.Rect.Height : 0f);
        contentHolder.AnchoredPosition = new Vector2(0f, y);
    }

    /// <summary>How many thresholds lie strictly below <paramref name="stars"/>.</summary>
    public static int ReachedCount(int stars) => StylishItem.Thresholds.Count(t => t < stars);

    /// <summary>
    /// The content's scroll offset that shows the row of threshold <paramref name="reached"/> (rows
    /// are built highest first) <see cref="NextRowInset"/> below the view's top, kept between the
    /// ladder's two ends; with every threshold passed the top of the ladder shows.
    /// </summary>
    public static float ScrollFor(int reached, int rows, float viewHeight)
    {
        float fromTop = (rows - 1 - reached) * RowHeight - NextRowInset;
        float most = MathF.Max(0f, rows * RowHeight - viewHeight);
        return Math.Clamp(fromTop, 0f, most);
    }

    /// <summary>The reward popup with the claimed entry's picture and name.</summary>
    public void ShowReward(StyleData style)
    {
        iconPoup.Sprite = style.icon;
        popupNameTxt.Value = style.name;
        popupRw.SetActive(true);
        Screenshots.RequestCapture("CanvasStylish-reward");
    }

    public void OnClickYes()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        popupRw.SetActive(false);
    }

    public void OnClickCustomize()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        popupRw.SetActive(false);
        OnClose();
        // The start screen's claim dot is rechecked here too, so it is right when customize closes.
        UIManager.ins.canvasStart.CheckStylishClaim();
        UIManager.ins.OpenCanvas(CanvasID.CanvasCustomize);
    }

    public void OnClickClose()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        popupRw.SetActive(false);
        OnClose();
        UIManager.ins.canvasStart.CheckStylishClaim();
        var native = NativeAdHandler.ins;
        if (native.isShowNative) native.nativeAdParentObject.SetActive(true);
        AdController.ins.ShowInter(0.1f);
    }

    public override bool CloseByBackKey()
    {
        if (popupRw.ActiveSelf) OnClickYes();
        else OnClickClose();
        return true;
    }

    private void ShowStars() => starTxt.Value = Profile.starEarn.ToString(CultureInfo.InvariantCulture);
}
