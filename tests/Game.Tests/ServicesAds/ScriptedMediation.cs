using System.Threading;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.ServicesAds;

/// <summary>
/// A mediation adapter whose SDK is the test: it records every call with the game time and lets
/// the test raise the SDK's callbacks, from a real worker thread (joined before going on), where
/// no engine is current. The game time of a call made there is read from the engine that started
/// the SDK, and the lines the worker logs (which go to the log files, not to the run's book) are
/// kept in <see cref="workerLines"/>.
/// </summary>
public sealed class ScriptedMediation : AdsMediation
{
    public readonly List<(string Call, float Time)> calls = new();
    public readonly List<string> workerLines = new();
    public Action? initCallback;
    public bool interReady, rewardedReady, appOpenReady;

    private Runtime? _runtime;

    private void Record(string call) => calls.Add((call, (_runtime ?? Runtime.Current).ScaledTime));

    public List<float> TimesOf(string call) => calls.Where(c => c.Call == call).Select(c => c.Time).ToList();

    public int Count(string call) => calls.Count(c => c.Call == call);

    public override string AdjustRevenueSource => "scripted";

    public override void Initialize(Action callback)
    {
        _runtime = Runtime.Current;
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
    public void OnWorker(Action callback)
    {
        Exception? failure = null;
        var t = new Thread(() =>
        {
            try { callback(); }
            catch (Exception e) { failure = e; }
        });
        using (Log.AddSink(l =>
               {
                   if (Environment.CurrentManagedThreadId == t.ManagedThreadId) workerLines.Add(l.Message);
               }))
        {
            t.Start();
            t.Join();
        }
        if (failure is not null) throw new InvalidOperationException("SDK callback failed", failure);
    }

    public void CompleteInit() => OnWorker(() => initCallback!());

    public static AdErrorInfo NoFill => new() { Code = 204, Message = "No fill", AdLoadFailureInfo = "scripted no fill" };
}
