using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Meta;

public partial class CanvasOnlineRw
{
    /// <summary>The wait, in minutes, of the first gift; each claim adds this much to the next wait.</summary>
    public const int WaitStep = 2;

    /// <summary>The ten gifts in order: the gift of wait w minutes is at w / 2 - 1.</summary>
    public static readonly IReadOnlyList<RewardGift> OnlineRewards =
    [
        new(50, 526),
        new(50, 712, 815),
        new(100, 122),
        new(100, 423),
        new(100, 1009, 748),
        new(200, 909),
        new(200, 1106, 540),
        new(200, 424, 304),
        new(200, 1118, 714),
        new(200, 905, 946, 539),
    ];

    /// <summary>The gift waited for with <paramref name="onlineRwCount"/> minutes, or none (every gift received).</summary>
    public static RewardGift? RewardFor(int onlineRwCount) =>
        onlineRwCount % WaitStep == 0 && onlineRwCount >= WaitStep && onlineRwCount <= WaitStep * GiftCount
            ? OnlineRewards[GiftOf(onlineRwCount)]
            : null;

    /// <summary>The place in the row of the gift waited for with <paramref name="onlineRwCount"/> minutes (10 once all are received).</summary>
    public static int GiftOf(int onlineRwCount) => onlineRwCount / WaitStep - 1;

    /// <summary>
    /// Seconds until the current gift unlocks, negative once it has. A clock that reads earlier
    /// than the start of the wait (set back) starts the wait again at the clock's time, so a wait
    /// never lasts longer than its own length; nothing received is touched.
    /// </summary>
    public static int RemainingTime(PlayerData p, int now)
    {
        if (now < p.onlineRwTrack)
        {
            Log.Info("CanvasOnlineRw - the clock reads before the online wait began; the wait starts again");
            p.onlineRwTrack = now;
        }
        return p.onlineRwTrack + p.onlineRwCount * 60 - now;
    }
}
