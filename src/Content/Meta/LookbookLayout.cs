/*
 * Builds the look-book screen's whole object tree in code and hands the finished parts to a
 * CanvasLookbook through its fields. Build runs once per canvas: it lays down the backdrop, header
 * and scroll grid, then calls Cell for the card template and BuildLarge for the enlarged view. No
 * show data is read here, so the texts that depend on a show start empty and the pictures start
 * with stock icons. Taps are wired to handlers on CanvasLookbook and LookbookCell, which hold the
 * behaviour.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Meta;

namespace RunwayRush.Content.Meta;

/// <summary>
/// The look-book screen: a soft full-screen backdrop, the title with the count of shows and the
/// close button along the top, the scrolling grid of cards in three columns above the banner
/// strip, the "no shows yet" line for an empty book, the hidden card template the screen copies,
/// and the large view over everything (a dim backdrop and one big card; a tap anywhere closes it).
/// </summary>
public static class LookbookLayout
{
    public const int Columns = 3;
    /// <summary>
    /// Three cells and two gaps make 3 * 318 + 2 * 23 = 1000 units, exactly the 1080-wide reference
    /// canvas less the scroll view's 40-unit insets. Change the width, the horizontal gap, the
    /// column count or those insets together.
    /// </summary>
    public static readonly Vector2 CellSize = new(318, 524);
    public static readonly Vector2 CellSpacing = new(23, 28);
    /// <summary>
    /// The count line starts 196 units down and is 64 high, so it ends at 260, leaving 40 units
    /// before the grid.
    /// </summary>
    public const float GridTop = 300f;
    public const float GridBottom = 180f;

    /// <summary>
    /// Lazy puts off creating the gradient until the first Build, and later builds share the same
    /// sprite.
    /// </summary>
    private static readonly Lazy<Sprite> Backdrop = new(() => UiKit.Gradient(Palette.UiLilac, Palette.UiBlush, "lookbook-backdrop"));

    /// <summary>
    /// Returns the screen inactive, so the caller has to activate it before anything shows.
    /// </summary>
    public static CanvasLookbook Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasLookbook>(canvas, "CanvasLookbook");
        var back = Ui.Image(s, "Backdrop", Backdrop.Value, Anchor.Stretch, Vector2.Zero, preserveAspect: false);
        // The backdrop takes the taps that miss the controls, so they don't reach whatever lies
        // under this screen.
        back.RaycastTarget = true;
        s.GameObject.AddComponent<SceneCover>();

        UiKit.Label(s, "Title", "LOOKBOOK", 96, Palette.PureWhite, Anchor.Top, new Vector2(760, 130), new Vector2(0, -56), Palette.HotPink);
        s.countTxt = UiKit.Label(s, "CountTxt", "", 46, Palette.UiPlum, Anchor.Top, new Vector2(600, 64), new Vector2(0, -196));
        UiKit.Round(s, "CloseBtn", Anchor.TopRight, 120, new Vector2(-36, -36), Palette.HotPink, IconPainter.Get("cross"), s.OnClickClose);

        s.scroll = Ui.ScrollView(s, "Scroll", Anchor.Stretch, Vector2.Zero);
        s.scroll.Rt().SetInsets(40, GridBottom, 40, GridTop);
        s.content = s.scroll.Content!;
        var grid = Ui.Grid(s.content, CellSize, CellSpacing, GridConstraint.FixedColumnCount, Columns);
        grid.SetPadding(0, 10, 0, 40);

        var empty = UiKit.Label(s, "EmptyTxt", "No shows yet", 64, Palette.UiPlumSoft, Anchor.Center, new Vector2(900, 100), new Vector2(0, 60));
        s.emptyTxt = empty.GameObject;

        // The template hangs from the screen rather than the scroll content, so the grid doesn't
        // count it as a cell. The large view comes after it because later siblings draw on top.
        s.cellTemplate = Cell(s);
        BuildLarge(s);
        s.GameObject.SetActive(false);
        return s;
    }

    // The card template: a white card (its own button) with the portrait's frame on top and three lines under it.
    private static LookbookCell Cell(CanvasLookbook s)
    {
        var card = UiKit.Card(s, "CardTemplate", Anchor.TopLeft, CellSize, Vector2.Zero, Palette.PureWhite, 36f);
        card.OutlineColor = Palette.UiBlush;
        card.OutlineWidth = 6f;
        var cell = card.GameObject.AddComponent<LookbookCell>();
        cell.cellBtn = card.GameObject.AddComponent<Button>();
        cell.cellBtn.PressedScale = 0.95f;
        cell.cellBtn.OnClick.AddListener(cell.OnClickCell);

        // The width leaves 14 units on each side, matching the 14 above; the frame ends at 14 +
        // 360 = 374, just before the theme line at 386.
        var frame = Ui.Panel(card, "Frame", Anchor.Top, new Vector2(CellSize.X - 28, 360), Palette.UiCream, 26f, new Vector2(0, -14));
        frame.RaycastTarget = false;
        // The portrait and the hanger share one frame and both start active, so whatever fills a
        // cell must settle which one shows.
        cell.picture = UiKit.Icon(frame, "Picture", IconPainter.Get("star"), Anchor.Stretch, Vector2.Zero);
        cell.noPicture = UiKit.Icon(frame, "NoPicture", IconPainter.Get("hanger"), Anchor.Center, new Vector2(150, 150)).GameObject;

        cell.themeTxt = Line(card, "ThemeTxt", 44, Palette.HotPink, -386);
        cell.themeTxt.Bold = true;
        // Score and place share one row: around the card's centre the score spans -147 to 3 and
        // the place 35 to 145, so widening either eats into the 32-unit gap.
        cell.scoreTxt = UiKit.Label(card, "ScoreTxt", "", 34, Palette.UiPlum, Anchor.Top, new Vector2(150, 44), new Vector2(-72, -438),
            alignment: Alignment.MiddleLeft);
        cell.placeTxt = UiKit.Label(card, "PlaceTxt", "", 34, Palette.UiGoldDeep, Anchor.Top, new Vector2(110, 44), new Vector2(90, -438),
            alignment: Alignment.MiddleRight);
        cell.dateTxt = Line(card, "DateTxt", 30, Palette.UiPlumSoft, -478);
        card.GameObject.SetActive(false);
        return cell;
    }

    private static Text Line(Component card, string name, float size, Color color, float y)
    {
        var t = UiKit.Label(card, name, "", size, color, Anchor.Top, new Vector2(CellSize.X - 24, size * 1.3f), new Vector2(0, y));
        t.BestFit = true;
        return t;
    }

    // The large card: the full portrait, the theme with its icon, score and place, the date.
    private static void BuildLarge(CanvasLookbook s)
    {
        var dim = Ui.Button(s, "BigView", Anchor.Stretch, Vector2.Zero, Palette.UiDim, null, s.OnClickBig, cornerRadius: 0f);
        // The button spans the screen and holds the big card, so a pressed scale below 1 would
        // shrink the entire view on each tap.
        dim.PressedScale = 1f;
        s.bigView = dim.GameObject;

        var card = UiKit.Card(dim, "BigCard", Anchor.Center, new Vector2(860, 1400), new Vector2(0, 40), Palette.UiCream, 56f);
        card.OutlineColor = Palette.UiBlush;
        card.OutlineWidth = 10f;
        // With the card and its frame out of raycasts, a tap on them falls through to the
        // full-screen button behind and runs OnClickBig, the handler the close button also uses.
        card.RaycastTarget = false;
        var frame = Ui.Panel(card, "Frame", Anchor.Top, new Vector2(760, 1000), Palette.PureWhite, 40f, new Vector2(0, -40));
        frame.RaycastTarget = false;
        s.bigPicture = UiKit.Icon(frame, "Picture", IconPainter.Get("star"), Anchor.Stretch, Vector2.Zero);
        s.bigNoPicture = UiKit.Icon(frame, "NoPicture", IconPainter.Get("hanger"), Anchor.Center, new Vector2(300, 300)).GameObject;

        s.bigThemeIcon = UiKit.Icon(card, "ThemeIcon", IconPainter.Get("star"), Anchor.Top, new Vector2(110, 110), new Vector2(-250, -1070));
        s.bigThemeTxt = UiKit.Label(card, "ThemeTxt", "", 84, Palette.HotPink, Anchor.Top, new Vector2(440, 120), new Vector2(40, -1065), Palette.PureWhite);
        // Score and place are each 340 wide and centred 170 either side of the middle, so their
        // boxes meet at the centre line without overlapping.
        s.bigScoreTxt = UiKit.Label(card, "ScoreTxt", "", 56, Palette.UiPlum, Anchor.Top, new Vector2(340, 80), new Vector2(-170, -1196));
        s.bigPlaceTxt = UiKit.Label(card, "PlaceTxt", "", 56, Palette.UiGoldDeep, Anchor.Top, new Vector2(340, 80), new Vector2(170, -1196));
        s.bigDateTxt = UiKit.Label(card, "DateTxt", "", 40, Palette.UiPlumSoft, Anchor.Top, new Vector2(700, 60), new Vector2(0, -1284));
        UiKit.Round(card, "CloseBtn", Anchor.TopRight, 110, new Vector2(30, 30), Palette.HotPink, IconPainter.Get("cross"), s.OnClickBig);
        dim.GameObject.SetActive(false);
    }
}
