using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Game.Support;

/// <summary>
/// Once per installation, compares the tamper-resistant clock (<see cref="UnbiasedTime"/>) with
/// the time a public web server reports in its "date" header (asked through the engine run's
/// web, <see cref="PlatformServices.Web"/>), and records whether that clock can be trusted under
/// "IsUsingUbiasedTime" (1 agreed, 2 disagreed) together with the measured difference under
/// "DefferTimeGoogleVsUnbiasedTime". Until a decision is stored, every start
/// asks again; a failed request stores nothing. The server is a setting of the scene with no
/// default: without one, or with the network down, nothing is asked and nothing is stored.
/// </summary>
public sealed class TimeFromToGoogle : SceneSingleton<TimeFromToGoogle>
{
    public const string KeyIsUsingUnbiasedTime = "IsUsingUbiasedTime";
    public const string KeyDifference = "DefferTimeGoogleVsUnbiasedTime";
    private const string DatePattern = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    private static readonly RuntimeSlot<StrongBox<DateTime>> googleTime = new();

    /// <summary>The server time of the last "date" header fetched in this engine run, in UTC (the smallest date before any).</summary>
    public static DateTime GoogleTimeGMT
    {
        get => googleTime.ValueOrNull?.Value ?? default;
        set => googleTime.Value = new StrongBox<DateTime>(value);
    }

    /// <summary>The web server whose "date" header is read; set with the scene. Empty: the check is not made.</summary>
    public string dateUri = "";

    /// <summary>Seconds before the request counts as failed.</summary>
    public float requestTimeout = 10;

    public bool isUsingUnbiasedTime = true;
    public bool hasTimeGoogle;

    // Real seconds of the run when GoogleTimeGMT was read.
    [NonCloned] private float _fetchedAt;

    /// <summary>True while the server is being asked.</summary>
    internal bool IsFetching { get; private set; }

    protected override void Start()
    {
        int decision = Prefs.GetInt(KeyIsUsingUnbiasedTime, 0);
        if (decision == 1)
        {
            isUsingUnbiasedTime = true;
            return;
        }
        if (decision != 0)
        {
            isUsingUnbiasedTime = false;
            return;
        }
        if (string.IsNullOrEmpty(dateUri) || !NetworkReachability.IsReachable)
        {
            hasTimeGoogle = false;
            return;
        }
        StartRoutine(ie_FetchTime());
    }

    protected override void OnDisable() => IsFetching = false;

    private IEnumerator ie_FetchTime()
    {
        IsFetching = true;
        var request = PlatformServices.Web.Get(dateUri, requestTimeout);
        yield return new WaitUntil(() => request.IsDone);
        IsFetching = false;
        string? date = request.Header("date");
        request.Release();
        if (string.IsNullOrEmpty(date))
        {
            hasTimeGoogle = false;
            yield break;
        }
        Decide(date);
    }

    /// <summary>Judges the tamper-resistant clock against a server "date" header and stores the decision.</summary>
    internal void Decide(string date)
    {
        bool parsed = DateTime.TryParseExact(date, DatePattern, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var serverTime);
        GoogleTimeGMT = serverTime;
        if (!parsed)
        {
            // No server time was obtained: it counts as a disagreement, but no difference is
            // stored and the server clock is not offered, as both would be off by two millennia.
            GoogleTimeGMT = DateTime.MinValue;
            Prefs.SetInt(KeyIsUsingUnbiasedTime, 2);
            Prefs.Save();
            isUsingUnbiasedTime = false;
            hasTimeGoogle = false;
            return;
        }
        _fetchedAt = Time.UnscaledTime;
        var unbiasedNow = UnbiasedTime.Instance.Now();
        Prefs.SetFloat(KeyDifference, (float)(unbiasedNow - GoogleTimeGMT).TotalSeconds);
        var unbiasedUtc = unbiasedNow + DeviceUtcMinusLocal();
        bool agree = isUsingUbbiasedTime(unbiasedUtc, GoogleTimeGMT);
        Prefs.SetInt(KeyIsUsingUnbiasedTime, agree ? 1 : 2);
        Prefs.Save();
        isUsingUnbiasedTime = agree;
        hasTimeGoogle = true;
    }

    public DateTime Now() => isUsingUnbiasedTime ? UnbiasedTime.Instance.Now() : Clock.Current.LocalNow;

    public DateTime UtcNow()
    {
        float d = Prefs.GetFloat(KeyDifference, 0f);
        var now = UnbiasedTime.Instance.Now();
        var utc = d != 0f ? now.AddSeconds(-d) : now + DeviceUtcMinusLocal();
        return DateTime.SpecifyKind(utc, DateTimeKind.Utc);
    }

    /// <summary>The server time moved on by the real time since it was read, or the device's UTC time.</summary>
    public DateTime TimeGoogle() =>
        hasTimeGoogle ? GoogleTimeGMT.AddSeconds(Time.UnscaledTime - _fetchedAt) : Clock.Current.UtcNow;

    /// <summary>True when the two times are at most 60 s apart.</summary>
    public bool isUsingUbbiasedTime(DateTime googleTime, DateTime unbiasedTime) =>
        Math.Abs((googleTime - unbiasedTime).TotalSeconds) <= 60.0;

    private static TimeSpan DeviceUtcMinusLocal() => Clock.Current.UtcNow - Clock.Current.LocalNow;
}
