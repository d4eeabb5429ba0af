/*
 * Builds the start screen in code: one pass creates each widget under the CanvasStart component
 * and places it by a fixed offset from its anchor. Widgets that change at run time are stored in
 * the component's fields, and buttons get its OnClick methods as handlers, so layout lives here
 * and behaviour there. Positions are plain numbers that depend on each other, so moving one widget
 * can mean moving its neighbours.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Meta;

namespace RunwayRush.Content.Meta;

/// <summary>
/// The start screen: gold and settings along the top, the theme card in the upper middle, the
/// meta buttons down the left and right edges with their badges, and the big start button at the
/// bottom; the middle stays open so the shop and the player show through.
/// </summary>
public static class StartScreenLayout
{
    public static CanvasStart Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasStart>(canvas, "CanvasStart");
        s.themePicture = ThemeIcons.RandomTheme;

        var goldPill = UiKit.Pill(s, "GoldPill", Anchor.TopLeft, new Vector2(360, 104), new Vector2(36, -44), Palette.PureWhite);
        UiKit.Icon(goldPill, "Coin", IconPainter.Get("coin"), Anchor.Left, new Vector2(96, 96), new Vector2(6, 0));
        s.goldTxt = UiKit.Label(goldPill, "GoldTxt", "0", 62, Palette.UiGoldDeep, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        // The left inset of 104 clears the coin, which starts 6 in and is 96 wide, so ends at 102.
        s.goldTxt.Rt().SetInsets(104, 6, 22, 6);
        s.goldTxt.Alignment = Alignment.MiddleLeft;
        UiKit.Round(s, "SettingBtn", Anchor.TopRight, 120, new Vector2(-36, -36), Palette.UiLilacDeep, IconPainter.Get("gear"), s.OnClickSetting);

        // The card starts 190 below the top, equal to RewardArt.TopClear, so the gold pill and
        // settings button above it stay outside the reward screens' veil.
        var card = UiKit.Card(s, "ThemeCard", Anchor.Top, new Vector2(560, 560), new Vector2(0, -190), Palette.UiCream.WithAlpha(0.96f));
        card.OutlineColor = Palette.UiBlush;
        card.OutlineWidth = 10f;
        UiKit.Label(card, "Caption", "TODAY'S THEME", 44, Palette.UiPlumSoft, Anchor.Top, new Vector2(520, 70), new Vector2(0, -28));
        s.themeIcon = UiKit.Icon(card, "ThemeIcon", ThemeIcons.RandomTheme, Anchor.Center, new Vector2(330, 330), new Vector2(0, 10));
        s.themeTxt = UiKit.Label(card, "ThemeTxt", "THEME", 84, Palette.HotPink, Anchor.Bottom, new Vector2(520, 110), new Vector2(0, 22), Palette.PureWhite);

        // The card ends at 190 + 560 = 750, so an offset of 790 leaves a gap of 40 below it.
        s.switchThemeBtn = UiKit.Chunky(s, "SwitchThemeBtn", Anchor.Top, new Vector2(500, 130), new Vector2(0, -790), Palette.UiGold,
            "NEW THEME", s.OnClickSwitchTheme, IconPainter.Get("play"), 50);

        s.countDownTxt = UiKit.Label(s, "CountDownTxt", "", 300, Palette.PureWhite, Anchor.Center, new Vector2(800, 360), new Vector2(0, -140), Palette.HotPink);
        // With a centred pivot, scaling the label keeps its middle in place.
        s.countDownTxt.Rt().Pivot = new Vector2(0.5f, 0.5f);
        s.countDownTxt.OutlineWidth = 14f;
        var pop = s.countDownTxt.GameObject.AddComponent<TextPop>();
        pop.label = s.countDownTxt;
        // The pop starts disabled and is reached through the anim field.
        pop.Enabled = false;
        s.anim = pop;

        // Rows step by 206, a 176 button plus 30 of space, giving tops at -330, -536 and -742.
        // MetaButton has its own 176, so change both together.
        float side = 176, gap = 206, top = -330;
        MetaButton(s, "InventoryBtn", Anchor.TopLeft, new Vector2(36, top), Palette.UiBlush, "SHOP", "bag", s.OnClickInventory);
        var daily = MetaButton(s, "DailyBtn", Anchor.TopLeft, new Vector2(36, top - gap), Palette.UiLilac, "DAILY", "calendar", s.OnClickDaily);
        s.dailyBtn = daily.GameObject;
        s.dailyDot = UiKit.Dot(daily);
        var online = MetaButton(s, "OnlineBtn", Anchor.TopLeft, new Vector2(36, top - gap * 2), Palette.Mint, "GIFT", "gift", s.OnClickOnline);
        s.onlineBtn = online.GameObject;
        s.onlineDot = UiKit.Dot(online);
        // Hangs under the button: 60 high and lowered by 56, it overlaps the bottom edge by 4.
        s.onlineCdTxt = UiKit.Label(online, "OnlineCdTxt", "00:00", 44, Palette.PureWhite, Anchor.Bottom, new Vector2(side + 40, 60),
            new Vector2(0, -56), Palette.UiPlum);
        var stylish = MetaButton(s, "StylishBtn", Anchor.TopRight, new Vector2(-36, top), Palette.UiGold, "STYLE", "crown", s.OnClickStylish);
        s.stylishBtn = stylish.GameObject;
        s.stylishDot = UiKit.Dot(stylish);
        var custom = MetaButton(s, "CustomBtn", Anchor.TopRight, new Vector2(-36, top - gap), Palette.UiSky, "LOOKS", "hanger", s.OnClickCustom);
        s.customBtn = custom.GameObject;
        // Calls Chunky directly because MetaButton takes only an IconPainter icon name, and this
        // picture comes from MarkIcons.
        UiKit.Chunky(s, "LookbookBtn", Anchor.TopRight, new Vector2(side, side), new Vector2(-36, top - gap * 2), Palette.UiBlush, "Lookbook",
            s.OnClickLookbook, MarkIcons.Book, 36, iconAbove: true);

        s.startBtn = UiKit.Chunky(s, "StartBtn", Anchor.Bottom, new Vector2(640, 200), new Vector2(0, 150), Palette.HotPink, "START", s.OnClickStart,
            fontSize: 110);
        // The finished screen is returned inactive, so it stays hidden until activated.
        s.GameObject.SetActive(false);
        return s;
    }

    private static Button MetaButton(Component parent, string name, Anchor anchor, Vector2 position, Color color, string label, string icon, Action onClick) =>
        UiKit.Chunky(parent, name, anchor, new Vector2(176, 176), position, color, label, onClick, IconPainter.Get(icon), 36, iconAbove: true);
}
