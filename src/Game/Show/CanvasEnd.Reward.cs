using System.Collections;
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Show;

// The reward panel: the sliding arrow and its bands, the two payouts, the count-up.
public partial class CanvasEnd
{
    public void SetupUI()
    {
        main.SetActive(true);
        isStop = false;
        goldTxt.Value = Number(GameManager.ins.data.playerData.coin);
        rwTxt.Value = Number(PlayerController.ins.reward);
        placeTxt.Value = PlaceText(PlayerPlace());
        noTksBtn.Interactable = true;
        bonusBtn.Interactable = true;
        noTksBtn.GameObject.SetActive(false);
        Timer.Schedule(this, NoThanksDelay, () => noTksBtn.GameObject.SetActive(true));
        UpdateArrow();
        Screenshots.RequestCapture("results");
    }

    protected override void Update()
    {
        if (!isStop) UpdateArrow();
    }

    private void UpdateArrow()
    {
        var pos = arrow.AnchoredPosition;
        arrow.AnchoredPosition = new Vector2(range * MathF.Sin(3f * Time.TimeSinceStart), pos.Y);
        multiTime = GetXRewardCount();
        bonusRwTxt.Value = Number(Multiplied(multiTime, PlayerController.ins.reward));
    }

    /// <summary>The player's place in the ranking, 1 for the best; 0 when she is not ranked.</summary>
    public static int PlayerPlace()
    {
        var ranking = MapManager.ins.candidateList;
        for (int i = 0; i < ranking.Count; i++)
            if (ranking[i].name == CanvasLeaderBoard.PlayerName) return i + 1;
        return 0;
    }

    /// <summary>"YOU PLACED 1ST", "2ND", "3RD", "4TH" ... "11TH", "21ST"; an unranked player reads the plain "YOUR PRIZE".</summary>
    public static string PlaceText(int place)
    {
        if (place <= 0) return "YOUR PRIZE";
        int tens = place % 100;
        string suffix = tens is >= 11 and <= 13 ? "TH" : (place % 10) switch { 1 => "ST", 2 => "ND", 3 => "RD", _ => "TH" };
        return "YOU PLACED " + Number(place) + suffix;
    }

    /// <summary>The multiplier of the band under the arrow: x3 in the centre fifth, x2 out to three fifths, else x1.5.</summary>
    public float GetXRewardCount()
    {
        float x = MathF.Abs(arrow.AnchoredPosition.X);
        float band = range / 5f;
        if (x < band) return 3f;
        if (x < band * 3f) return 2f;
        return 1.5f;
    }

    /// <summary>The bonus payout: the reward times the multiplier, rounded up.</summary>
    public static int Multiplied(float multiplier, int reward) => (int)Math.Ceiling((double)multiplier * reward);

    public void OnClickNoTks()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        if (isStop) return;
        AdController.ins.ShowInter(0f);
        Pay(PlayerController.ins.reward, rwTxt.Transform.Position);
    }

    public void OnClickBonus()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        GoogleAnalyticsManager.LogEvent(GAEvent.BonusCoin);
        AdsManager.ShowRewardedAd(OnBonusRewarded, RewardOffer.ForGold(Multiplied(multiTime, PlayerController.ins.reward), coinIcon));
    }

    // Runs only when the advertisement granted its reward; the multiplier is the one under the arrow now.
    internal void OnBonusRewarded()
    {
        if (isStop) return;
        Pay(Multiplied(multiTime, PlayerController.ins.reward), bonusBtn.Transform.Position);
    }

    private void Pay(int value, Vector3 from)
    {
        noTksBtn.Interactable = false;
        bonusBtn.Interactable = false;
        isStop = true;
        FeelingManager.ins.GetGoldFx(from, goldTxt.Transform.Position);
        StartRoutine(ie_GetGold(value));
        Timer.Schedule(this, ReloadDelay, () => ScreenSwitch.ins.ShowOn(GameManager.ins.ReloadLevel));
    }

    /// <summary>Credits <paramref name="value"/> gold and counts the label up (<see cref="GoldAward"/>).</summary>
    public IEnumerator ie_GetGold(int value) => GoldAward.ie_GetGold(goldTxt, value);
}
