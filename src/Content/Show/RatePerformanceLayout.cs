using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Content.Wardrobe;
using RunwayRush.Engine;
using RunwayRush.Game.Show;

namespace RunwayRush.Content.Show;

/// <summary>
/// The show screen: gold, the theme chip and settings along the top, the skip button under the
/// settings, the pose tab on the right edge with its pose list, the five-star rating card at the
/// bottom (shown while a rival is rated), and the white camera flash over the 3D view (under the
/// screen's widgets). The middle stays open for the runway; the pose list stands between the
/// message popup's band and the rating card.
/// </summary>
public static class RatePerformanceLayout
{
    /// <summary>The pose states offered on the pose list, in button order (the body animator's catwalk poses).</summary>
    public static IReadOnlyList<string> PoseStates => BodyMotion.CatwalkPoses;

    /// <summary>Distance of the pose list's top edge below the top of the screen: under the message popup's band.</summary>
    public const float PoseListTop = 760f;

    public static CanvasRatePerformance Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasRatePerformance>(canvas, "CanvasRatePerformance");

        var goldPill = UiKit.Pill(s, "GoldPill", Anchor.TopLeft, new Vector2(320, 96), new Vector2(30, -44), Palette.PureWhite);
        UiKit.Icon(goldPill, "Coin", IconPainter.Get("coin"), Anchor.Left, new Vector2(88, 88), new Vector2(6, 0));
        s.goldTxt = UiKit.Label(goldPill, "GoldTxt", "0", 56, Palette.UiGoldDeep, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        s.goldTxt.Rt().SetInsets(96, 6, 20, 6);
        s.goldTxt.Alignment = Alignment.MiddleLeft;

        var chip = UiKit.Pill(s, "ThemeChip", Anchor.Top, new Vector2(380, 96), new Vector2(0, -44), Palette.UiCream.WithAlpha(0.95f));
        chip.OutlineColor = Palette.UiBlush;
        chip.OutlineWidth = 6f;
        s.iconTheme = UiKit.Icon(chip, "IconTheme", ThemeIcons.RandomTheme, Anchor.Left, new Vector2(84, 84), new Vector2(8, 0));
        s.themeTxt = UiKit.Label(chip, "ThemeTxt", "", 52, Palette.HotPink, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        s.themeTxt.Rt().SetInsets(96, 4, 20, 4);
        s.themeTxt.BestFit = true;

        UiKit.Round(s, "SettingBtn", Anchor.TopRight, 116, new Vector2(-30, -36), Palette.UiLilacDeep, IconPainter.Get("gear"), s.OnClickSetting);
        s.skipBtn = UiKit.Chunky(s, "SkipBtn", Anchor.TopRight, new Vector2(230, 112), new Vector2(-30, -176), Palette.Mint, "SKIP", s.OnClickSkip,
            IconPainter.Get("play"), 48);

        s.animTabBtn = UiKit.Chunky(s, "AnimTabBtn", Anchor.Right, new Vector2(176, 176), new Vector2(-30, 40), Palette.UiGold, "POSE",
            s.OnClickAnimTab, ShowArt.Pose("PoseVictory"), 36, iconAbove: true);
        s.animTable = BuildPoseList(s).GameObject;

        // The flash goes under the screen's own widgets: it whitens the 3D view, not the buttons.
        var flash = Ui.Panel(s, "WhitePanel", Anchor.Stretch, Vector2.Zero, Palette.PureWhite.WithAlpha(0.5f));
        flash.RaycastTarget = false;
        flash.Transform.SetSiblingIndex(0);
        s.whitePanel = flash.GameObject;
        flash.GameObject.SetActive(false);

        s.rateTable = BuildRating(s).GameObject;
        s.spawnEmoPos = Ui.Node(s, "SpawnEmoPos", Anchor.Bottom, new Vector2(10, 10), new Vector2(0, 500)).Transform;

        s.GameObject.SetActive(false);
        return s;
    }

    // The rating card: a caption and five star buttons, each with its lit star on top (hidden until lit).
    private static Image BuildRating(CanvasRatePerformance s)
    {
        var card = UiKit.Card(s, "RateTable", Anchor.Bottom, new Vector2(1000, 330), new Vector2(0, 110), Palette.UiCream.WithAlpha(0.97f));
        card.OutlineColor = Palette.UiBlush;
        card.OutlineWidth = 10f;
        UiKit.Label(card, "Caption", "RATE THIS LOOK!", 58, Palette.HotPink, Anchor.Top, new Vector2(900, 80), new Vector2(0, -22), Palette.PureWhite);
        for (int i = 0; i < 5; i++)
        {
            int temp = i;
            var button = Ui.Button(card, "Star" + i, Anchor.Bottom, new Vector2(168, 168), Color.Clear, null, () => s.OnBtnClickStar(temp),
                position: new Vector2((i - 2) * 182, 34), cornerRadius: 84);
            button.PressedScale = 0.85f;
            UiKit.Icon(button, "Off", ShowArt.StarOff, Anchor.Stretch, Vector2.Zero);
            var on = UiKit.Icon(button, "On", ShowArt.StarOn, Anchor.Stretch, Vector2.Zero);
            on.GameObject.AddComponent<PopIn>().From = 0.4f;
            on.GameObject.SetActive(false);
            s.starOns[i] = on.GameObject;
        }
        card.GameObject.SetActive(false);
        return card;
    }

    // The pose list: a card on the right with one button per pose and a close button.
    private static Image BuildPoseList(CanvasRatePerformance s)
    {
        var states = PoseStates;
        float rowH = 104f, gap = 12f, top = 108f;
        float height = top + states.Count * (rowH + gap) + 16f;
        // Hung from its top edge just below the message popup's band.
        var card = UiKit.Card(s, "AnimTable", Anchor.TopRight, new Vector2(440, height), new Vector2(-30, -PoseListTop), Palette.UiCream.WithAlpha(0.97f));
        card.Rt().Pivot = new Vector2(1f, 1f);
        card.OutlineColor = Palette.UiLilac;
        card.OutlineWidth = 10f;
        UiKit.Label(card, "Caption", "STRIKE A POSE", 46, Palette.UiLilacDeep, Anchor.Top, new Vector2(320, 76), new Vector2(-44, -20));
        UiKit.Round(card, "CancelBtn", Anchor.TopRight, 88, new Vector2(-14, -12), Palette.UiBlushDeep, IconPainter.Get("cross"), s.OnClickCancel);
        for (int i = 0; i < states.Count; i++)
        {
            string state = states[i];
            var row = Ui.Node(card, "Pose" + i, Anchor.Top, new Vector2(400, rowH), new Vector2(0, -top - i * (rowH + gap)));
            var item = row.GameObject.AddComponent<AnimItem>();
            var bg = Ui.Panel(row, "Bg", Anchor.Stretch, new Vector2(22, 22), Palette.HotPink, 52f);
            bg.RaycastTarget = false;
            bg.GameObject.SetActive(false);
            item.bg = bg.GameObject;
            UiKit.Chunky(row, "Button", Anchor.Center, new Vector2(400, rowH), Vector2.Zero, i % 2 == 0 ? Palette.UiBlush : Palette.UiLilac,
                ShowArt.PoseLabel(state), () => item.OnClickAnim(state), ShowArt.Pose(state), 46);
            s.listAnim.Add(item);
        }
        card.GameObject.SetActive(false);
        return card;
    }
}
