using System.Numerics;
using RunwayRush.Game.Feedback;

namespace RunwayRush.Game.Meta;

/// <summary>
/// One reward of the daily calendar or of the online gifts: catalogue items (by item id) and gold.
/// Granting appends the items to the owned list in the order listed, without looking at what is
/// owned already (an item granted twice is stored twice and is still simply owned), flies coins
/// to the start screen's gold and runs the start screen's gold award there (the gold credited,
/// saved and reported at once, then counted up), and saves the profile.
/// </summary>
public sealed class RewardGift
{
    public readonly int gold;
    public readonly IReadOnlyList<int> items;

    public RewardGift(int gold, params int[] items)
    {
        this.gold = gold;
        this.items = items;
    }

    /// <summary>Grants the items and the gold; the coins fly from <paramref name="from"/>.</summary>
    public void Grant(Vector3 from)
    {
        var data = GameManager.ins.data;
        data.playerData.listItemOwned.AddRange(items);
        var start = UIManager.ins.canvasStart;
        FeelingManager.ins.GetGoldFx(from, start.goldTxt.Transform.Position);
        start.StartRoutine(start.ie_GetGold(gold));
        data.SaveData();
    }
}
