using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.ServicesAds;

/// <summary>
/// A mediation adapter whose SDK is the test: it records every call with the game time and lets
/// the test raise the SDK's callbacks, from a real worker thread (joined before going on).
/// </summary>
public sealed class ScriptedMediation : AdsMediation
{
    public readonly List<(string Call, float Time)> calls = new();
    public Action? initCallback;
    public bool interReady, rewardedReady, appOpenReady;

    private void Record(string call) => calls.Add((call, Time.TimeSinceStart));

    public List<float> TimesOf(string call) => calls.Where(c => c.Call == call).Select(c => c.Time).ToList();

    public int Count(string call) => calls.Count(c => c.Call == call);

    public override string AdjustRevenueSource => "scripted";

    public override void Initialize(Action callback)
    {
        Record("Initialize");
        initCallback = callback;
    }

    public override bool IsAppOpenAdReady() => appOpenReady;
    public override void ShowAppOpenAd() => Record("ShowAppOpenAd");
    public override void LoadAppOpenAd() => Record("LoadAppOpenAd");
    public override void ShowBanner(bool isShow) => Record("ShowBanner " + isShow);
    public override bool IsInterstitialAdReady() => interReady;
    public override void ShowInterstitialAd() => Record("ShowInterstitialAd");
    public override void LoadInterstitialAd() => Record("LoadInterstitialAd");
    public override bool IsRewardedAdReady() => rewardedReady;
    public override void ShowRewardedAd() => Record("ShowRewardedAd");
    public override void LoadRewardedAd() => Record("LoadRewardedAd");

    /// <summary>Runs an SDK callback on a fresh worker thread and waits for that thread to end.</summary>
    public static void OnWorker(Action callback)
    {
        Exception? failure = null;
        var t = new Thread(() =>
        {
            try { callback(); }
            catch (Exception e) { failure = e; }
        });
        t.Start();
        t.Join();
        if (failure is not null) throw new InvalidOperationException("SDK callback failed", failure);
    }

    public void CompleteInit() => OnWorker(() => initCallback!());

    public static AdErrorInfo NoFill => new() { Code = 204, Message = "No fill", AdLoadFailureInfo = "scripted no fill" };
}
