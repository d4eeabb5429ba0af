using System.Numerics;
using RunwayRush.Content.Services;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The changing cabin: the shopping header (gold, countdown, theme chip, settings), the "OUTFIT
/// CHECK" banner, one tile per category (name over its mark: PERFECT in hot pink, GOOD in mint,
/// EMPTY in soft lilac) in two columns at the sides, and the DONE button. The middle of the screen
/// stays clear for the camera's close-up of the player. Columns lay out their shown tiles only, so
/// a worn dress (which hides the top and bottom rows) leaves no gaps.
/// </summary>
public static class CabinLayout
{
    public static readonly Vector2 TileSize = new(300, 128);

    /// <summary>Six tiles and their gaps, with the card's padding.</summary>
    public static readonly Vector2 ColumnSize = new(TileSize.X + 28, 6 * TileSize.Y + 5 * 14 + 28);

    public static CanvasCabin Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasCabin>(canvas, "CanvasCabin");
        var header = Header(s, s.OnClickSetting);
        s.timerText = header.timer;
        s.titleTxt = header.theme;
        s.iconTheme = header.icon;
        s.goldTxt = GoldPill(s);

        var banner = UiKit.Pill(s, "Banner", Anchor.Top, new Vector2(560, 110), new Vector2(0, -300), Palette.HotPink);
        banner.OutlineColor = Palette.PureWhite;
        banner.OutlineWidth = 6f;
        UiKit.Label(banner, "Title", "OUTFIT CHECK", 60, Palette.PureWhite, outline: Palette.UiPlum);

        // Two columns of tiles beside the player, who stands in the middle of the close-up.
        var left = Column(s, "LeftColumn", Anchor.Left, new Vector2(24, 260));
        var right = Column(s, "RightColumn", Anchor.Right, new Vector2(-24, 260));
        (s.groupHat, s.hatPerfect, s.hatNotBad, s.hatEmpty) = Tile(left, "Hat", "HAT");
        (s.groupHair, s.hairPerfect, s.hairNotBad, s.hairEmpty) = Tile(left, "Hair", "HAIR");
        (s.groupEmotion, s.emotionPerfect, s.emotionNotBad, s.emotionEmpty) = Tile(left, "Emotion", "FACE");
        (s.groupShirt, s.shirtPerfect, s.shirtNotBad, s.shirtEmpty) = Tile(left, "Shirt", "TOP");
        (s.groupSkirt, s.skirtPerfect, s.skirtNotBad, s.skirtEmpty) = Tile(left, "Skirt", "BOTTOM");
        (s.groupDress, s.dressPerfect, s.dressNotBad, s.dressEmpty) = Tile(left, "Dress", "DRESS");
        (s.groupShoe, s.shoePerfect, s.shoeNotBad, s.shoeEmpty) = Tile(right, "Shoe", "SHOES");
        (s.groupGlass, s.glassPerfect, s.glassNotBad, s.glassEmpty) = Tile(right, "Glass", "GLASSES");
        (s.groupNeck, s.neckPerfect, s.neckNotBad, s.neckEmpty) = Tile(right, "Neck", "NECK");
        (s.groupBag, s.bagPerfect, s.bagNotBad, s.bagEmpty) = Tile(right, "Bag", "BAG");
        (s.groupWing, s.wingPerfect, s.wingNotBad, s.wingEmpty) = Tile(right, "Wing", "WINGS");

        UiKit.Chunky(s, "ExitBtn", Anchor.Bottom, new Vector2(440, 150), new Vector2(0, BannerLayout.Height + 30), Palette.HotPink, "DONE", s.OnExitClick, fontSize: 68);
        s.GameObject.SetActive(false);
        return s;
    }

    /// <summary>
    /// The header the three shopping screens share: the countdown pill at the top centre, the theme
    /// chip under it, the settings button (when given) at the top right.
    /// </summary>
    public static (Text timer, Text theme, Image icon) Header(Component screen, Action? onSetting)
    {
        var timer = UiKit.Pill(screen, "TimerPill", Anchor.Top, new Vector2(290, 120), new Vector2(0, -36), Palette.HotPink);
        timer.OutlineColor = Palette.PureWhite;
        timer.OutlineWidth = 6f;
        UiKit.Icon(timer, "Clock", IconPainter.Get("clock"), Anchor.Left, new Vector2(92, 92), new Vector2(14, 0));
        var timerText = UiKit.Label(timer, "TimerText", "0", 76, Palette.PureWhite, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.UiPlum);
        timerText.Rt().SetInsets(104, 4, 18, 4);

        var chip = UiKit.Pill(screen, "ThemeChip", Anchor.Top, new Vector2(400, 96), new Vector2(0, -172), Palette.UiCream.WithAlpha(0.95f));
        var icon = UiKit.Icon(chip, "IconTheme", ThemeIcons.RandomTheme, Anchor.Left, new Vector2(84, 84), new Vector2(8, 0));
        var theme = UiKit.Label(chip, "TitleTxt", "", 52, Palette.HotPink, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        theme.Rt().SetInsets(96, 4, 20, 4);

        if (onSetting != null)
            UiKit.Round(screen, "SettingBtn", Anchor.TopRight, 116, new Vector2(-30, -36), Palette.UiLilacDeep, IconPainter.Get("gear"), onSetting);
        return (timerText, theme, icon);
    }

    private static Text GoldPill(Component screen)
    {
        var pill = UiKit.Pill(screen, "GoldPill", Anchor.TopLeft, new Vector2(320, 96), new Vector2(30, -44), Palette.PureWhite);
        UiKit.Icon(pill, "Coin", IconPainter.Get("coin"), Anchor.Left, new Vector2(88, 88), new Vector2(6, 0));
        var gold = UiKit.Label(pill, "GoldTxt", "0", 56, Palette.UiGoldDeep, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        gold.Rt().SetInsets(96, 6, 20, 6);
        gold.Alignment = Alignment.MiddleLeft;
        return gold;
    }

    // A column of tiles hanging from its top edge; it lays out the shown tiles only, so hidden ones
    // leave no gap (and before the check nothing shows at all).
    private static RectTransform Column(Component screen, string name, Anchor anchor, Vector2 position)
    {
        var card = Ui.Node(screen, name, anchor, ColumnSize, position);
        card.Pivot = new Vector2(anchor == Anchor.Left ? 0f : 1f, 1f);
        var column = Ui.Column(card, 14f, stretchChildren: false);
        column.SetPadding(14, 14, 14, 14);
        column.ChildAlignment = Alignment.UpperCenter;
        return card;
    }

    // One category tile: the name on top, and the three marks stacked in the same place below it.
    private static (GameObject row, GameObject perfect, GameObject notBad, GameObject empty) Tile(Component column, string name, string label)
    {
        var tile = Ui.Panel(column, "group" + name, Anchor.TopLeft, TileSize, Palette.PureWhite.WithAlpha(0.96f), 34f);
        tile.OutlineColor = Palette.UiBlush;
        tile.OutlineWidth = 5f;
        tile.Shadow = UiKit.CardShadow;
        tile.RaycastTarget = false;
        UiKit.Label(tile, "Name", label, 44, Palette.UiPlum, Anchor.StretchTop, new Vector2(-20, 56), new Vector2(0, -6));
        var perfect = Mark(tile, name + "Perfect", "PERFECT", Palette.HotPink, Palette.PureWhite, MarkIcons.Star);
        var notBad = Mark(tile, name + "NotBad", "GOOD", Palette.Mint, Palette.UiPlum, MarkIcons.Tick);
        var empty = Mark(tile, name + "Empty", "EMPTY", Palette.UiLilac.WithAlpha(0.55f), Palette.UiPlumSoft, null);
        CabinFitPaint.Add(perfect, FitColours.PerfectColourBlind, Palette.UiPlum);
        CabinFitPaint.Add(notBad, FitColours.GoodColourBlind, Palette.PureWhite);
        tile.GameObject.SetActive(false);
        return (tile.GameObject, perfect, notBad, empty);
    }

    private static GameObject Mark(Component tile, string name, string text, Color color, Color textColor, Sprite? shape)
    {
        var pill = Ui.Panel(tile, name, Anchor.Bottom, new Vector2(256, 60), color, 30f, new Vector2(0, 10));
        pill.RaycastTarget = false;
        var label = UiKit.Label(pill, "Label", text, 38, textColor);
        if (shape != null)
        {
            UiKit.Icon(pill, shape == MarkIcons.Star ? "Star" : "Tick", shape, Anchor.Left, new Vector2(50, 50), new Vector2(6, 0));
            label.Rt().SetInsets(50, 2, 10, 2);
        }
        label.BestFit = true;
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }
}
