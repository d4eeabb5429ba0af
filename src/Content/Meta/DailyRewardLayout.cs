using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Meta;

namespace RunwayRush.Content.Meta;

/// <summary>
/// The daily calendar: a card under the start screen's gold with the ribbon, the close button,
/// a row of seven check marks that fill with the claims, six day cards in two rows of three and
/// the larger seventh across the bottom; each card shows the day's item pictures and gold. After
/// a claim the congratulation card takes its place, with the day's picture and the collect button.
/// Everything sits between the start screen's gold strip and the banner advertisement's strip.
/// </summary>
public static class DailyRewardLayout
{
    public static readonly Vector2 CardSize = new(1000, 1490);
    public const float CardTop = -260f;
    public static readonly Vector2 DaySize = new(290, 430);
    public static readonly Vector2 GrandSize = new(920, 300);
    private const float Gap = 25f;
    private const float GridTop = -250f;

    /// <summary>The header colour of each day's card; the seventh is the grand gift.</summary>
    private static readonly Color[] DayColors =
    [
        Palette.UiBlushDeep, Palette.UiLilacDeep, Palette.UiMintDeep, Palette.UiGoldDeep, Palette.UiBlushDeep, Palette.UiLilacDeep, Palette.HotPink,
    ];

    public static CanvasDailyReward Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasDailyReward>(canvas, "CanvasDailyReward");
        s.giftPicture = IconPainter.Get("gift");
        RewardArt.Veil(s);

        var main = Ui.Node(s, "Main", Anchor.Stretch);
        s.main = main.GameObject;
        var card = RewardArt.Card(main, "Card", CardSize, new Vector2(0, CardTop), "DAILY GIFTS", Palette.UiBlush);
        RewardArt.Close(card, s.OnClickClose);
        UiKit.Label(card, "Caption", "A new gift every day", 42, Palette.UiPlumSoft, Anchor.Top, new Vector2(800, 56), new Vector2(0, -84));
        Marks(s, card);

        for (int day = 0; day < CanvasDailyReward.DayCount - 1; day++)
        {
            int col = day % 3, row = day / 3;
            var at = new Vector2((col - 1) * (DaySize.X + Gap), GridTop - row * (DaySize.Y + Gap));
            s.listDayItem.Add(DailyRewardCells.Day(s, card, day, DayColors[day], at));
        }
        var grandAt = new Vector2(0, GridTop - 2 * (DaySize.Y + Gap));
        s.listDayItem.Add(DailyRewardCells.Grand(s, card, CanvasDailyReward.DayCount - 1, DayColors[^1], grandAt));

        s.congrat = Congrat(s).GameObject;
        s.GameObject.SetActive(false);
        return s;
    }

    // Seven slots under the caption; a slot's check shows once that many gifts are claimed.
    private static void Marks(CanvasDailyReward s, Component card)
    {
        const float slot = 74f, step = 96f;
        var row = Ui.Node(card, "CheckList", Anchor.Top, new Vector2(step * CanvasDailyReward.DayCount, slot), new Vector2(0, -150));
        for (int i = 0; i < CanvasDailyReward.DayCount; i++)
        {
            var at = new Vector2((i - (CanvasDailyReward.DayCount - 1) * 0.5f) * step, 0);
            var ring = Ui.Panel(row, "Slot" + i, Anchor.Center, new Vector2(slot, slot), Palette.UiCreamDeep, slot * 0.5f, at);
            ring.RaycastTarget = false;
            var hole = Ui.Panel(ring, "Hole", Anchor.Center, new Vector2(slot - 16, slot - 16), Palette.PureWhite, (slot - 16) * 0.5f);
            hole.RaycastTarget = false;
            var check = UiKit.Icon(ring, "Check", RewardArt.Check, Anchor.Center, new Vector2(slot + 8, slot + 8));
            s.checkList.Add(check.GameObject);
        }
    }

    // The congratulation card: the ribbon, one picture per day (the day's items and gold), the collect button.
    private static RectTransform Congrat(CanvasDailyReward s)
    {
        var panel = Ui.Node(s, "Congrat", Anchor.Stretch);
        var card = RewardArt.Card(panel, "Card", new Vector2(900, 1060), new Vector2(0, -420), "YOU GOT IT!", Palette.UiGold);
        UiKit.Icon(card, "Sparkle", IconPainter.Get("star"), Anchor.TopLeft, new Vector2(110, 110), new Vector2(40, -110));
        UiKit.Icon(card, "Sparkle2", IconPainter.Get("star"), Anchor.TopRight, new Vector2(80, 80), new Vector2(-60, -130));
        UiKit.Label(card, "Caption", "Your daily gift is in your wardrobe", 42, Palette.UiPlumSoft, Anchor.Top, new Vector2(800, 60), new Vector2(0, -96));
        for (int day = 0; day < CanvasDailyReward.DayCount; day++)
        {
            var gift = CanvasDailyReward.DayRewards[day];
            var hold = Ui.Node(card, "Day" + day, Anchor.Top, new Vector2(800, 620), new Vector2(0, -170));
            UiKit.Label(hold, "Day", "DAY " + (day + 1), 64, DayColors[day], Anchor.Top, new Vector2(600, 80), Vector2.Zero, Palette.PureWhite);
            RewardArt.Shine(hold, Anchor.Top, new Vector2(780, 520), new Vector2(0, -30));
            RewardArt.Items(hold, gift, Anchor.Top, new Vector2(640, 400), new Vector2(0, -90));
            RewardArt.Gold(hold, gift.gold, 100, Anchor.Bottom, new Vector2(0, 10), "+");
            s.listCongratHold.Add(hold.GameObject);
        }
        UiKit.Chunky(card, "CollectBtn", Anchor.Bottom, new Vector2(520, 170), new Vector2(0, 50), Palette.UiGold, "COLLECT", s.OnClickCollect,
            fontSize: 76);
        return panel;
    }
}
