/*
 * Checks how the game picks between the device clock, the offset-corrected unbiased clock and a
 * server's Date header, and what it stores about that choice. The constructor gives each test a
 * fresh engine run, a manual clock two hours ahead of UTC, a fake web and a reachable network. A
 * test sets the header, clock and stored preferences first and only then calls Place, since the
 * component acts on them once it starts. Requests wait for a worker, so tests step the host and
 * the web together or drain the workers by hand.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Services;

namespace RunwayRush.Game.Tests.Support;

public sealed class TimeSourcesTests
{
    /// <summary>
    /// The same instant as ServerHeader below; the two must be changed together, as the expected
    /// values compare one with the other.
    /// </summary>
    private static readonly DateTime ServerUtc = new(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
    private const string ServerHeader = "Mon, 06 May 2024 07:08:09 GMT";

    private readonly HeadlessHost _host = new();
    private readonly ManualClock _clock;
    private readonly FakeWeb _web;

    public TimeSourcesTests()
    {
        // With the two-hour offset, local time starts at 09:08:09 while UTC is 07:08:09, so mixing
        // up the two shows as an error of 7200 seconds.
        _clock = new ManualClock(ServerUtc, TimeSpan.FromHours(2));
        Clock.Current = _clock;
        _web = new FakeWeb().Install();
        NetworkReachability.Override = () => true;
    }

    private static TimeFromToGoogle Place(string uri)
    {
        // The object is inactive while the component is added, so dateUri is in place before
        // activation lets the component's start-up hooks run.
        var go = new GameObject("TimeFromToGoogle");
        go.SetActive(false);
        var t = go.AddComponent<TimeFromToGoogle>();
        t.dateUri = uri;
        go.SetActive(true);
        return t;
    }

    [Fact]
    public void Off_the_phone_the_unbiased_clock_is_the_device_clock_minus_its_offset()
    {
        var u = UnbiasedTime.Instance;
        Assert.Same(u, UnbiasedTime.Instance);
        Assert.Equal("UnbiasedTimeSingleton", u.Name);
        Assert.True(_host.Runtime.IsPersistent(u.GameObject));
        Assert.True(u.IsUsingSystemTime());
        Assert.Equal(0, u.timeOffset);
        Assert.Equal(_clock.LocalNow, u.Now());
        u.timeOffset = 30;
        // A pause and resume must leave the offset of 30 alone, since off the phone there is no
        // other time source to recompute it from.
        _host.Runtime.BroadcastPause(true);
        _host.Runtime.BroadcastPause(false);
        Assert.Equal(30, u.timeOffset);
        Assert.Equal(_clock.LocalNow.AddSeconds(-30), u.Now());
        Assert.Equal(GameHelper.CurrentTimeInSecond, TimeSupport.CurrentTimeInSecond);
        // Whole days come from integer division by the 86400 seconds of a day.
        Assert.Equal(TimeSupport.CurrentTimeInSecond / 86400, TimeSupport.GetDayCurrent);
    }

    /// <summary>
    /// The distance judged is deviceAhead minus offset, and up to 60 seconds either way gives
    /// decision 1. So 91 - 30 = 61 gives 2, while -60 - 0 = -60 still gives 1.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 1)]
    [InlineData(90, 30, 1)] // exactly 60 s apart once the offset is taken off: agreement
    [InlineData(91, 30, 2)]
    [InlineData(90, 0, 2)]
    [InlineData(-60, 0, 1)]
    public void The_check_judges_the_unbiased_clock_in_utc_and_stores_its_decision(int deviceAhead, long offset, int expected)
    {
        _web.DateHeader = ServerHeader;
        _clock.Utc = ServerUtc.AddSeconds(deviceAhead);
        UnbiasedTime.Instance.timeOffset = offset;
        var t = Place(FakeWeb.Url);
        // The stored key marks the end of the check, so stepping until it appears avoids guessing
        // a number of frames.
        Assert.True(_web.StepUntil(_host, () => Prefs.HasKey("IsUsingUbiasedTime")));
        Assert.Equal(expected, Prefs.GetInt("IsUsingUbiasedTime"));
        Assert.Equal(expected == 1, t.isUsingUnbiasedTime);
        Assert.True(t.hasTimeGoogle);
        Assert.Equal(ServerUtc, TimeFromToGoogle.GoogleTimeGMT);
        // Unbiased local time minus server UTC: the time-zone offset is part of it.
        Assert.Equal(7200 + deviceAhead - offset, Prefs.GetFloat("DefferTimeGoogleVsUnbiasedTime"), 1);
        // The stored difference cancels the device's error even when the decision is 2. For 90 and
        // 30, unbiased local time is 09:09:09 and the difference 7260 seconds, which gives
        // 07:08:09 again.
        Assert.Equal(ServerUtc, t.UtcNow());
        Assert.Equal(ServerUtc, t.TimeGoogle());
        _host.RunFor(2f);
        // TimeGoogle moves on from the server's instant as the engine runs; the tolerance allows
        // for frames that do not end exactly on two seconds.
        Assert.Equal(ServerUtc.AddSeconds(2), t.TimeGoogle(), TimeSpan.FromMilliseconds(50));
    }

    /// <summary>
    /// Only 1 selects the unbiased clock; an unknown value such as 7 is treated like 2.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(7, false)]
    public void A_stored_decision_is_used_without_asking_the_server(int decision, bool usingUnbiased)
    {
        _web.DateHeader = ServerHeader;
        Prefs.SetInt("IsUsingUbiasedTime", decision);
        UnbiasedTime.Instance.timeOffset = 300;
        var t = Place(FakeWeb.Url);
        _host.RunFrames(30);
        // Draining the workers after the frames ensures that a request queued by mistake would be
        // carried out and counted.
        _web.Workers.RunAll();
        Assert.Equal(0, _web.Requests);
        Assert.Equal(usingUnbiased, t.isUsingUnbiasedTime);
        Assert.Equal(usingUnbiased ? _clock.LocalNow.AddSeconds(-300) : _clock.LocalNow, t.Now());
        Assert.False(t.hasTimeGoogle);
        // With no server time fetched, TimeGoogle falls back to the device's UTC.
        Assert.Equal(_clock.UtcNow, t.TimeGoogle());
    }

    [Theory]
    [InlineData("no date header")]
    [InlineData("refused")]
    public void A_failed_request_or_a_missing_header_stores_nothing_and_keeps_the_defaults(string kind)
    {
        // The other case leaves DateHeader unset, so the request succeeds but brings no date.
        _web.Refuse = kind == "refused";
        var t = Place(FakeWeb.Url);
        _host.RunFrames(3); // Start runs on the first frame; the request waits for a worker
        Assert.True(t.IsFetching);
        Assert.True(_web.StepUntil(_host, () => !t.IsFetching));
        // A refused connection never reaches the fake server's count, while a reply without the
        // header does.
        Assert.Equal(kind == "refused" ? 0 : 1, _web.Requests);
        Assert.False(Prefs.HasKey("IsUsingUbiasedTime"));
        Assert.False(Prefs.HasKey("DefferTimeGoogleVsUnbiasedTime"));
        Assert.True(t.isUsingUnbiasedTime);
        Assert.False(t.hasTimeGoogle);
        // No stored difference: UtcNow converts the unbiased local time by the device's offset.
        Assert.Equal(_clock.UtcNow, t.UtcNow());
    }

    [Fact]
    public void A_malformed_date_counts_as_disagreement_without_a_bogus_difference()
    {
        _web.DateHeader = "yesterday-ish";
        var t = Place(FakeWeb.Url);
        Assert.True(_web.StepUntil(_host, () => Prefs.HasKey("IsUsingUbiasedTime")));
        // Unlike a missing header, an unreadable one stores decision 2, so later starts will not
        // ask again.
        Assert.Equal(2, Prefs.GetInt("IsUsingUbiasedTime"));
        Assert.False(Prefs.HasKey("DefferTimeGoogleVsUnbiasedTime"));
        Assert.False(t.isUsingUnbiasedTime);
        Assert.False(t.hasTimeGoogle);
        Assert.Equal(DateTime.MinValue, TimeFromToGoogle.GoogleTimeGMT);
        // As no difference was stored, UTC comes from the device clock alone.
        Assert.Equal(_clock.UtcNow, t.UtcNow());
    }

    /// <summary>
    /// Each row removes one precondition and keeps the other, so either one alone must be enough to
    /// prevent the request.
    /// </summary>
    [Theory]
    [InlineData("", true)]           // no server set with the scene
    [InlineData(FakeWeb.Url, false)] // the network is down
    public void Without_a_server_or_a_network_nothing_is_asked_and_nothing_stored(string uri, bool reachable)
    {
        NetworkReachability.Override = () => reachable;
        _web.DateHeader = ServerHeader;
        var t = Place(uri);
        _host.RunFrames(30);
        _web.Workers.RunAll();
        Assert.False(t.IsFetching);
        Assert.Equal(0, _web.Requests);
        Assert.False(Prefs.HasKey("IsUsingUbiasedTime"));
        Assert.False(Prefs.HasKey("DefferTimeGoogleVsUnbiasedTime"));
        Assert.True(t.isUsingUnbiasedTime);
        Assert.False(t.hasTimeGoogle);
    }
}
