/*
 * Builds the shopping screen's widget tree and stores the parts that change in the fields of
 * CanvasGameplay. The screen component is created first because the widgets are parented to it and
 * the buttons call its methods. The confirmation dialog comes from a helper and is hidden
 * separately from the screen. Build returns the whole screen inactive, so a caller has to activate
 * it before anything shows.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The shopping HUD: the countdown in a pill at the top centre, gold at the top left with the theme
/// chip under it, settings at the top right, the cabin and showcase buttons on the right
/// edge, and the showcase confirmation dialog. The lower half stays free for the joystick.
/// </summary>
public static class GameplayHudLayout
{
    public static CanvasGameplay Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasGameplay>(canvas, "CanvasGameplay");

        var goldPill = UiKit.Pill(s, "GoldPill", Anchor.TopLeft, new Vector2(320, 96), new Vector2(30, -44), Palette.PureWhite);
        UiKit.Icon(goldPill, "Coin", IconPainter.Get("coin"), Anchor.Left, new Vector2(88, 88), new Vector2(6, 0));
        s.goldTxt = UiKit.Label(goldPill, "GoldTxt", "0", 56, Palette.UiGoldDeep, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        // The left inset of 96 clears the coin, which takes 6 + 88 = 94 units, and leaves 320 - 96
        // - 20 = 204 for the number.
        s.goldTxt.Rt().SetInsets(96, 6, 20, 6);
        s.goldTxt.Alignment = Alignment.MiddleLeft;

        var timer = UiKit.Pill(s, "TimerPill", Anchor.Top, new Vector2(290, 120), new Vector2(0, -36), Palette.HotPink);
        timer.OutlineColor = Palette.PureWhite;
        timer.OutlineWidth = 6f;
        UiKit.Icon(timer, "Clock", IconPainter.Get("clock"), Anchor.Left, new Vector2(92, 92), new Vector2(14, 0));
        s.timerText = UiKit.Label(timer, "TimerText", "0", 76, Palette.PureWhite, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.UiPlum);
        s.timerText.Rt().SetInsets(104, 4, 18, 4);

        // Under the gold, out of the centre column, where the shop's sign stands at the start of shopping.
        var chip = UiKit.Pill(s, "ThemeChip", Anchor.TopLeft, new Vector2(280, 88), new Vector2(30, -156), Palette.UiCream);
        s.iconTheme = UiKit.Icon(chip, "IconTheme", ThemeIcons.RandomTheme, Anchor.Left, new Vector2(78, 78), new Vector2(6, 0));
        s.themeTxt = UiKit.Label(chip, "ThemeTxt", "", 48, Palette.HotPink, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        s.themeTxt.Rt().SetInsets(90, 4, 16, 4);
        // The text is empty here and set later, so its length is not known; best fit sizes it to
        // the 280 - 90 - 16 = 174 units beside the icon.
        s.themeTxt.BestFit = true;

        UiKit.Round(s, "SettingBtn", Anchor.TopRight, 116, new Vector2(-30, -36), Palette.UiLilacDeep, IconPainter.Get("gear"), s.OnClickSetting);
        var cabin = UiKit.Chunky(s, "CabinBtn", Anchor.TopRight, new Vector2(176, 176), new Vector2(-30, -320), Palette.UiLilac, "CABIN",
            s.OnCabinClick, IconPainter.Get("curtain"), 36, iconAbove: true);
        // The screen keeps the button's GameObject, not the button, so it can switch the whole
        // widget on or off.
        s.cabinBtn = cabin.GameObject;
        var showcase = UiKit.Chunky(s, "ShowcaseBtn", Anchor.TopRight, new Vector2(176, 176), new Vector2(-30, -526), Palette.UiGold, "SHOW",
            s.OnClickShowcase, IconPainter.Get("podium"), 36, iconAbove: true);
        s.showcaseBtn = showcase.GameObject;
        // Hidden on its own, so activating the screen shows the cabin button but not this one
        // until it is activated itself.
        showcase.GameObject.SetActive(false);

        // The dialog is a child of the screen, yet has its own inactive state, so showing the
        // screen does not open it.
        s.showcasePopup = BuildShowcasePopup(s).GameObject;
        s.GameObject.SetActive(false);
        return s;
    }

    /// <summary>
    /// Returns the stretched root that holds both the dimmer and the card, so toggling that one
    /// object shows or hides the entire dialog.
    /// </summary>
    private static RectTransform BuildShowcasePopup(CanvasGameplay s)
    {
        var popup = Ui.Node(s, "ShowcasePopup", Anchor.Stretch);
        UiKit.Dim(popup);
        var card = UiKit.Card(popup, "Card", Anchor.Center, new Vector2(880, 620), new Vector2(0, 80));
        UiKit.Icon(card, "Podium", IconPainter.Get("podium"), Anchor.Top, new Vector2(170, 170), new Vector2(0, -36));
        UiKit.Label(card, "Question", "Ready for the runway?", 66, Palette.HotPink, Anchor.Top, new Vector2(820, 90), new Vector2(0, -220));
        UiKit.Label(card, "Hint", "Shopping ends now and the show begins.", 44, Palette.UiPlum, Anchor.Top, new Vector2(800, 70), new Vector2(0, -310));
        // Both answers go through one handler and differ only in the flag: false here, true for
        // GO!. The centres are 380 apart and each button is 330 wide, which leaves 50 between
        // them.
        UiKit.Chunky(card, "NoBtn", Anchor.Bottom, new Vector2(330, 140), new Vector2(-190, 54), Palette.UiLilac, "NOT YET", () => s.OnClickYesNo(false), fontSize: 52);
        UiKit.Chunky(card, "YesBtn", Anchor.Bottom, new Vector2(330, 140), new Vector2(190, 54), Palette.HotPink, "GO!", () => s.OnClickYesNo(true), fontSize: 64);
        popup.GameObject.SetActive(false);
        return popup;
    }
}
