using System.Collections;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Show;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Meta;

/// <summary>
/// The look-book: every kept show as a card in a scrolling grid, newest first, opened from the
/// start screen. The cards are read from disk when the screen opens (a damaged index is rebuilt
/// there, Lookbook.Load); the portraits load a few a frame, newest first, as small copies for the
/// grid. Tapping a card shows it large with its full portrait; tapping the large card, its close
/// button or the back key goes back to the grid. Closing drops the cells and their pictures.
/// </summary>
public partial class CanvasLookbook : UICanvas
{
    /// <summary>Portraits read per frame while the grid fills.</summary>
    public const int PicturesPerFrame = 4;

    public ScrollView scroll = null!;
    public RectTransform content = null!;
    public LookbookCell cellTemplate = null!;
    public GameObject emptyTxt = null!;
    public Text countTxt = null!;
    public GameObject bigView = null!;
    public Image bigPicture = null!;
    public GameObject bigNoPicture = null!;
    public Text bigThemeTxt = null!;
    public Text bigScoreTxt = null!;
    public Text bigPlaceTxt = null!;
    public Text bigDateTxt = null!;
    public Image bigThemeIcon = null!;
    public List<LookbookCell> cells = new();
    public Routine? loadCou;
    /// <summary>The card shown large, none while the grid shows.</summary>
    public LookbookCell? shownCell;

    public override void OnOpen()
    {
        base.OnOpen();
        Fill();
    }

    public override void OnClose()
    {
        Clear();
        base.OnClose();
    }

    /// <summary>Reads the look-book and makes one cell per card, newest first.</summary>
    public void Fill()
    {
        Clear();
        string folder = Lookbook.Folder;
        var cards = Lookbook.Load(folder);
        for (int i = cards.Count - 1; i >= 0; i--)
        {
            var cell = Instantiate(cellTemplate, content.Transform);
            cell.GameObject.Name = "Card" + cards[i].id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.Setup(cards[i]);
            cell.GameObject.SetActive(true);
            cells.Add(cell);
        }
        emptyTxt.SetActive(cells.Count == 0);
        countTxt.Value = CountText(cells.Count);
        scroll.Velocity = default;
        content.AnchoredPosition = default;
        if (cells.Count > 0) loadCou = StartRoutine(ie_LoadPictures(folder));
    }

    /// <summary>"1 show", "3 shows".</summary>
    public static string CountText(int count) =>
        count.ToString(System.Globalization.CultureInfo.InvariantCulture) + (count == 1 ? " show" : " shows");

    private IEnumerator ie_LoadPictures(string folder)
    {
        int done = 0;
        foreach (var cell in cells.ToList())
        {
            if (cell == null || cell.card == null) continue;
            if (Lookbook.LoadPicture(folder, cell.card) is { } full) cell.ShowPicture(Thumbnail.Half(full));
            if (++done % PicturesPerFrame == 0) yield return null;
        }
    }

    /// <summary>True while portraits are still being read into the grid.</summary>
    public bool IsLoadingPictures => loadCou is { IsDone: false };

    private void Clear()
    {
        if (IsLoadingPictures) StopRoutine(loadCou!);
        loadCou = null;
        HideLarge();
        foreach (var cell in cells)
            if (cell != null) Destroy(cell.GameObject);
        cells.Clear();
    }

    public void OnClickClose()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        UIManager.ins.CloseCanvas(CanvasID.CanvasLookbook);
    }

    public override bool CloseByBackKey()
    {
        if (shownCell != null) OnClickBig();
        else OnClickClose();
        return true;
    }
}
