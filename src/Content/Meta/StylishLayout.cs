using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Meta;

namespace RunwayRush.Content.Meta;

/// <summary>
/// The style ladder: a lilac-to-blush backdrop, the ribbon, the star counter and the close button
/// along the top, and under them the ladder, a vertical scroll view of rows (one-column grid of
/// <see cref="CanvasStylish.RowHeight"/> rows) clear of the banner strip. Over it the reward popup:
/// a veil, a card with the claimed picture on a golden shine, its name, OK and CUSTOMIZE.
/// </summary>
public static class StylishLayout
{
    // The ladder's insets, canvas units: below the header, above the banner strip.
    private const float LadderTop = 330f, LadderBottom = 170f, LadderSide = 24f;

    public static CanvasStylish Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasStylish>(canvas, "CanvasStylish");
        var back = Ui.Image(s, "Backdrop", UiKit.Gradient(Palette.UiLilac, Palette.UiBlush, "stylish-backdrop"), Anchor.Stretch, Vector2.Zero,
            preserveAspect: false);
        back.RaycastTarget = true;
        s.GameObject.AddComponent<SceneCover>();

        Header(s);
        var frame = UiKit.Card(s, "LadderFrame", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.UiCream, 48f);
        frame.Rt().SetInsets(LadderSide, LadderBottom, LadderSide, LadderTop);
        frame.OutlineColor = Palette.PureWhite;
        frame.OutlineWidth = 10f;
        var view = Ui.ScrollView(frame, "Ladder", Anchor.Stretch, new Vector2(-24, -24));
        view.MovementType = ScrollMovement.Clamped;
        view.ScrollSensitivity = 160f;
        s.scrollView = view;
        s.contentHolder = view.Content!;
        Ui.Grid(view.Content!, new Vector2(1000, CanvasStylish.RowHeight), Vector2.Zero, GridConstraint.FixedColumnCount, 1);
        s.rowPrefab = StylishItemLayout.Build(end: false);
        s.endRowPrefab = StylishItemLayout.Build(end: true);

        Popup(s);
        s.GameObject.SetActive(false);
        return s;
    }

    private static void Header(CanvasStylish s)
    {
        var title = UiKit.Pill(s, "Title", Anchor.Top, new Vector2(560, 124), new Vector2(0, -60), Palette.HotPink);
        title.OutlineColor = Palette.PureWhite;
        title.OutlineWidth = 8f;
        UiKit.Label(title, "Label", "STYLE LADDER", 70, Palette.PureWhite, Anchor.Stretch, new Vector2(-50, -20), Vector2.Zero, Palette.UiPlum).BestFit = true;

        var stars = UiKit.Pill(s, "StarPill", Anchor.Top, new Vector2(330, 100), new Vector2(0, -200), Palette.PureWhite);
        UiKit.Icon(stars, "Star", IconPainter.Get("star"), Anchor.Left, new Vector2(92, 92), new Vector2(6, 0));
        s.starTxt = UiKit.Label(stars, "StarTxt", "0", 60, Palette.UiGoldDeep, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        s.starTxt.Rt().SetInsets(104, 6, 24, 6);
        s.starTxt.Alignment = Alignment.MiddleLeft;
        s.starTxt.BestFit = true;

        UiKit.Round(s, "CloseBtn", Anchor.TopRight, 116, new Vector2(-36, -64), Palette.UiBlushDeep, IconPainter.Get("cross"), s.OnClickClose);
    }

    private static void Popup(CanvasStylish s)
    {
        var popup = Ui.Node(s, "PopupRw", Anchor.Stretch);
        UiKit.Dim(popup);
        // Below the "Reward received successfully" message, which shows over the ladder above it.
        var card = RewardArt.Card(popup, "Card", new Vector2(860, 860), new Vector2(0, -800), "YOU GOT IT!", Palette.UiGold);
        RewardArt.Shine(card, Anchor.Top, new Vector2(640, 520), new Vector2(0, -100));
        s.iconPoup = Ui.Image(card, "IconPoup", null, Anchor.Top, new Vector2(380, 380), position: new Vector2(0, -150));
        s.iconPoup.RaycastTarget = false;
        s.popupNameTxt = UiKit.Label(card, "NameTxt", "", 64, Palette.HotPink, Anchor.Top, new Vector2(760, 90), new Vector2(0, -560), Palette.PureWhite);
        s.popupNameTxt.BestFit = true;
        UiKit.Chunky(card, "YesBtn", Anchor.Bottom, new Vector2(260, 150), new Vector2(-230, 50), Palette.UiMintDeep, "OK", s.OnClickYes, fontSize: 70);
        UiKit.Chunky(card, "CustomizeBtn", Anchor.Bottom, new Vector2(460, 150), new Vector2(140, 50), Palette.HotPink, "CUSTOMIZE", s.OnClickCustomize,
            IconPainter.Get("hanger"), 52);
        s.popupRw = popup.GameObject;
        popup.GameObject.SetActive(false);
    }
}
