using RunwayRush.Engine;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Services;

/// <summary>
/// The game's interstitial pacing (the game gate) and the return-to-app rule. Screens ask for an
/// interstitial with <see cref="ShowInter"/> when they close; it passes the request to the ads
/// manager only when its countdown <see cref="interInterval"/> has run below zero, and restarts
/// the countdown whatever the manager then decides. Time stamps are device seconds
/// (<see cref="GameHelper.CurrentTimeInSecond"/>); the countdown runs on game time.
/// </summary>
public partial class AdController : SceneSingleton<AdController>
{
    /// <summary>Holding app-open advertisements back this far covers any full-screen advertisement.</summary>
    public const int HoldBackSeconds = 10000;

    /// <summary>The game gate: an interstitial may be requested once this is below 0.</summary>
    public float interInterval = 40;

    /// <summary>Device second before which a return to the app shows no app-open advertisement.</summary>
    public int aoaStopTime;

    /// <summary>Device second at which the game started.</summary>
    public int gameTime;

    /// <summary>Game start: the gate stays shut until a level arms it; stamps both times.</summary>
    public void Setup()
    {
        interInterval = 100000;
        gameTime = GameHelper.CurrentTimeInSecond;
        aoaStopTime = GameHelper.CurrentTimeInSecond;
    }

    protected override void Update() => interInterval -= Time.DeltaTime;

    /// <summary>Asks for an interstitial <paramref name="delay"/> game seconds from now, if the game gate is open.</summary>
    public void ShowInter(float delay)
    {
        if (interInterval >= 0) return;
        interInterval = InterCountdown;
        aoaStopTime = GameHelper.CurrentTimeInSecond + HoldBackSeconds;
        Timer.Schedule(this, delay, () => AdsManager.ShowInterAd());
    }

    /// <summary>Seconds between interstitials, from the configuration record.</summary>
    public static int InterCountdown => GameManager.ins.config.rmtConfig.dwin_inter_countdown;

    /// <summary>A rewarded advertisement is about to show: no app-open advertisement on the way back, and the game gate restarts.</summary>
    public static void HoldBackForFullScreenAd()
    {
        ins.aoaStopTime = GameHelper.CurrentTimeInSecond + HoldBackSeconds;
        ins.interInterval = InterCountdown;
    }

    /// <summary>Back in the foreground: an app-open advertisement, unless the game is young or one came lately.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        int now = GameHelper.CurrentTimeInSecond;
        if (now - gameTime < 15) return;
        if (now - aoaStopTime > 10)
        {
            AdsManager.ShowDisplayedAOA();
            interInterval = InterCountdown;
        }
        aoaStopTime = now;
    }
}
