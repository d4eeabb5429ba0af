using System.Collections;
using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Game.Services;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Feedback;

/// <summary>
/// Gold paid to the player with its count-up: the gold is credited and saved at once, then, a
/// second later, the label counts from the old amount toward the new one in 50 steps of 0.01 s
/// (the coin sound on every fifth) and ends on the amount the profile holds.
/// </summary>
public static class GoldAward
{
    public const int Steps = 50;

    public static IEnumerator ie_GetGold(Text goldTxt, int value)
    {
        var data = GameManager.ins.data;
        int before = data.playerData.coin;
        data.ChangeGold(value);
        data.SaveData();
        GoogleAnalyticsManager.VirtualCurrencyEarn("Coin", value, "End_Reward");
        yield return Yielders.Get(1f);
        for (int i = 0; i < Steps; i++)
        {
            goldTxt.Value = (before + i * (value / Steps)).ToString(CultureInfo.InvariantCulture);
            if (i % 5 == 0) FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.addGoldSound);
            yield return Yielders.Get(0.01f);
        }
        goldTxt.Value = data.playerData.coin.ToString(CultureInfo.InvariantCulture);
    }
}
