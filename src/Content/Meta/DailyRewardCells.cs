using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Meta;

namespace RunwayRush.Content.Meta;

/// <summary>
/// One day's card of the calendar: the day's header, its item pictures and gold, and the four
/// states of <see cref="DayItem"/> over them: the claim button, the glowing frame with the
/// countdown, the received stamp (nothing is drawn for a day further than a day away). The
/// claim button is bound to the screen's claim with the card's day.
/// </summary>
internal static class DailyRewardCells
{
    private const float Radius = 40f;
    private const float Header = 78f;

    /// <summary>One of the six small cards: pictures over the gold, the state along the bottom.</summary>
    public static DayItem Day(CanvasDailyReward s, Component card, int day, Color color, Vector2 at)
    {
        var (cell, bg) = Shell(card, day, DailyRewardLayout.DaySize, at, color, "DAY " + (day + 1));
        var gift = CanvasDailyReward.DayRewards[day];
        RewardArt.Items(bg, gift, Anchor.Top, new Vector2(250, 168), new Vector2(0, -Header - 10));
        RewardArt.Gold(bg, gift.gold, 52, Anchor.Top, new Vector2(0, -Header - 186));
        States(s, cell, bg, day, new Vector2(250, 82), new Vector2(0, 16), 150f);
        return cell;
    }

    /// <summary>The seventh, larger card: pictures on the left, the gold and the state on the right.</summary>
    public static DayItem Grand(CanvasDailyReward s, Component card, int day, Color color, Vector2 at)
    {
        var (cell, bg) = Shell(card, day, DailyRewardLayout.GrandSize, at, color, "DAY " + (day + 1) + "  ·  GRAND GIFT");
        var gift = CanvasDailyReward.DayRewards[day];
        var body = Ui.Node(bg, "Body", Anchor.Stretch);
        body.SetInsets(20, 16, 20, Header + 8);
        RewardArt.Items(body, gift, Anchor.Left, new Vector2(520, 200), new Vector2(10, 0));
        RewardArt.Gold(body, gift.gold, 70, Anchor.TopRight, new Vector2(-60, -14));
        States(s, cell, bg, day, new Vector2(300, 96), new Vector2(-40, 22), 170f, Anchor.BottomRight);
        return cell;
    }

    // The cell object (the DayItem, with no picture of its own) and its card inside.
    private static (DayItem cell, Image bg) Shell(Component card, int day, Vector2 size, Vector2 at, Color color, string title)
    {
        var rt = Ui.Node(card, "Day" + day, Anchor.Top, size, at);
        var cell = rt.GameObject.AddComponent<DayItem>();
        var bg = Ui.Panel(rt, "Card", Anchor.Stretch, Vector2.Zero, Palette.PureWhite, Radius);
        bg.OutlineColor = Palette.UiCreamDeep;
        bg.OutlineWidth = 5f;
        bg.Shadow = UiKit.CardShadow;
        bg.RaycastTarget = false;
        var header = Ui.Panel(bg, "Header", Anchor.StretchTop, new Vector2(0, Header), color, Radius);
        header.RaycastTarget = false;
        UiKit.Label(header, "Title", title, 46, Palette.PureWhite, Anchor.Stretch, new Vector2(-24, -8), Vector2.Zero, Palette.UiPlum).BestFit = true;
        return (cell, bg);
    }

    // The claim button, the waiting frame and countdown, the stamp; the button and the countdown share the bottom.
    private static void States(CanvasDailyReward s, DayItem cell, Image bg, int day, Vector2 bottomSize, Vector2 bottomAt, float stamp,
        Anchor bottom = Anchor.Bottom)
    {
        cell.rwBtn = UiKit.Chunky(bg, "RwBtn", bottom, bottomSize, bottomAt, Palette.HotPink, "CLAIM", () => s.OnClickClaim(day),
            IconPainter.Get("play"), 46);

        var wait = Ui.Node(bg, "Claimin", Anchor.Stretch);
        RewardArt.GlowFrame(wait, Palette.UiGold);
        var pill = UiKit.Pill(wait, "Pill", bottom, bottomSize, bottomAt, Palette.UiCream);
        pill.OutlineColor = Palette.UiGold;
        pill.OutlineWidth = 5f;
        pill.RaycastTarget = false;
        float icon = bottomSize.Y - 22f;
        UiKit.Icon(pill, "Clock", IconPainter.Get("clock"), Anchor.Left, new Vector2(icon, icon), new Vector2(12, 0));
        cell.claimin = wait.GameObject;

        var time = Ui.Node(bg, "CountDown", bottom, bottomSize, bottomAt);
        cell.countDownTxt = UiKit.Label(time, "CountDownTxt", "00:00:00", bottomSize.Y * 0.5f, Palette.UiGoldDeep, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        cell.countDownTxt.Rt().SetInsets(icon + 18, 4, 14, 4);
        cell.countDownTxt.BestFit = true;

        cell.received = RewardArt.Stamp(bg, Radius, stamp);
    }
}
