using System.Globalization;
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Meta;

namespace RunwayRush.Content.Meta;

/// <summary>
/// The online gifts: a card under the start screen's gold with the ribbon and the close button,
/// the row of the ten gifts (received ones stamped, the current one glowing, the rest veiled),
/// the current gift large (its pictures, gold and wait; its check mark once received), and under
/// it the large countdown, the claim button or the received sign. Everything sits between the
/// start screen's gold strip and the banner advertisement's strip.
/// </summary>
public static class OnlineRewardLayout
{
    public static readonly Vector2 CardSize = new(1000, 1240);
    public const float CardTop = -300f;
    private const float Chip = 84f;

    public static CanvasOnlineRw Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasOnlineRw>(canvas, "CanvasOnlineRw");
        s.giftPicture = IconPainter.Get("gift");
        RewardArt.Veil(s);
        var card = RewardArt.Card(s, "Card", CardSize, new Vector2(0, CardTop), "ONLINE GIFTS", Palette.UiLilac);
        RewardArt.Close(card, s.OnClickClose);
        UiKit.Label(card, "Caption", "Stay in the game to unlock each gift", 42, Palette.UiPlumSoft, Anchor.Top, new Vector2(860, 56), new Vector2(0, -84));

        Row(s, card);
        for (int i = 0; i < CanvasOnlineRw.GiftCount; i++) Preview(s, card, i);
        Bottom(s, card);
        s.GameObject.SetActive(false);
        return s;
    }

    private static string Minutes(int gift) => ((gift + 1) * CanvasOnlineRw.WaitStep).ToString(CultureInfo.InvariantCulture);

    // The ten small gifts in one row, each with its wait under it.
    private static void Row(CanvasOnlineRw s, Component card)
    {
        float step = (CardSize.X - 80f) / CanvasOnlineRw.GiftCount;
        var row = Ui.Node(card, "Row", Anchor.Top, new Vector2(CardSize.X - 80f, Chip + 40f), new Vector2(0, -160));
        for (int i = 0; i < CanvasOnlineRw.GiftCount; i++)
        {
            var at = new Vector2((i - (CanvasOnlineRw.GiftCount - 1) * 0.5f) * step, 20f);
            var chip = Ui.Panel(row, "Gift" + i, Anchor.Center, new Vector2(Chip, Chip), Palette.PureWhite, 26f, at);
            chip.OutlineColor = Palette.UiCreamDeep;
            chip.OutlineWidth = 4f;
            chip.RaycastTarget = false;
            var item = chip.GameObject.AddComponent<OnlineItem>();
            UiKit.Icon(chip, "Gift", IconPainter.Get("gift"), Anchor.Center, new Vector2(Chip - 20, Chip - 20));
            UiKit.Label(row, "Wait" + i, Minutes(i) + "m", 30, Palette.UiPlumSoft, Anchor.Center, new Vector2(step, 36), at - new Vector2(0, Chip * 0.5f + 22f));

            var veil = Ui.Panel(chip, "Locked", Anchor.Stretch, Vector2.Zero, Palette.UiCream.WithAlpha(0.6f), 26f);
            veil.RaycastTarget = false;
            item.locked = veil.GameObject;
            var current = Ui.Node(chip, "Current", Anchor.Stretch);
            RewardArt.GlowFrame(current, Palette.HotPink);
            item.current = current.GameObject;
            item.received = UiKit.Icon(chip, "Received", RewardArt.Check, Anchor.TopRight, new Vector2(48, 48), new Vector2(14, 14)).GameObject;
            s.listOnlineItem.Add(item);
        }
    }

    // One gift large: its number and wait, its pictures and gold, and its check mark (hidden until received).
    private static void Preview(CanvasOnlineRw s, Component card, int gift)
    {
        var reward = CanvasOnlineRw.OnlineRewards[gift];
        var box = UiKit.Card(card, "Preview" + gift, Anchor.Top, new Vector2(640, 560), new Vector2(0, -300), Palette.PureWhite, 48f);
        box.OutlineColor = Palette.UiLilac;
        box.OutlineWidth = 8f;
        box.RaycastTarget = false;
        var header = Ui.Panel(box, "Header", Anchor.StretchTop, new Vector2(0, 84), Palette.UiLilacDeep, 48f);
        header.RaycastTarget = false;
        UiKit.Label(header, "Title", "GIFT " + (gift + 1) + "  ·  " + Minutes(gift) + " MIN", 48, Palette.PureWhite, Anchor.Stretch,
            new Vector2(-30, -8), Vector2.Zero, Palette.UiPlum).BestFit = true;
        RewardArt.Shine(box, Anchor.Top, new Vector2(600, 420), new Vector2(0, -60));
        RewardArt.Items(box, reward, Anchor.Top, new Vector2(520, 330), new Vector2(0, -104));
        RewardArt.Gold(box, reward.gold, 84, Anchor.Bottom, new Vector2(0, 26), "+");
        s.rwList.Add(box.GameObject);
        s.checkList.Add(RewardArt.Stamp(box, 48f, 240f, "RECEIVED"));
    }

    // Under the gift: the wait with its large countdown, the claim button, or the received sign.
    private static void Bottom(CanvasOnlineRw s, Component card)
    {
        var wait = Ui.Node(card, "ClaimIn", Anchor.Bottom, new Vector2(700, 250), new Vector2(0, 50));
        UiKit.Label(wait, "Caption", "NEXT GIFT IN", 44, Palette.UiPlumSoft, Anchor.Top, new Vector2(600, 60), Vector2.Zero);
        var pill = UiKit.Pill(wait, "Pill", Anchor.Bottom, new Vector2(560, 170), Vector2.Zero, Palette.UiCream);
        pill.OutlineColor = Palette.UiGold;
        pill.OutlineWidth = 8f;
        pill.RaycastTarget = false;
        UiKit.Icon(pill, "Clock", IconPainter.Get("clock"), Anchor.Left, new Vector2(120, 120), new Vector2(26, 0));
        s.countDownTxt = UiKit.Label(pill, "CountDownTxt", "00:00", 120, Palette.UiGoldDeep, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.PureWhite);
        s.countDownTxt.Rt().SetInsets(150, 6, 30, 6);
        s.claimIn = wait.GameObject;

        s.rewardBtn = UiKit.Chunky(card, "RewardBtn", Anchor.Bottom, new Vector2(600, 180), new Vector2(0, 80), Palette.HotPink, "CLAIM", s.OnClickReward,
            IconPainter.Get("play"), 84);

        var receive = UiKit.Pill(card, "Receive", Anchor.Bottom, new Vector2(600, 150), new Vector2(0, 95), Palette.UiMintDeep);
        receive.RaycastTarget = false;
        UiKit.Icon(receive, "Check", RewardArt.Check, Anchor.Left, new Vector2(120, 120), new Vector2(16, 0));
        var word = UiKit.Label(receive, "Text", "ENJOY YOUR GIFT!", 64, Palette.PureWhite, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.UiPlum);
        word.Rt().SetInsets(140, 6, 30, 6);
        word.BestFit = true;
        s.receive = receive.GameObject;
    }
}
