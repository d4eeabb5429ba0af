/*
 * Drives InternetConnectionCheck through a HeadlessHost and a FakeWeb, so no real network is
 * touched. Stepping the host lets the check log and post a probe, and the probe is answered only
 * when the fake web's workers run. Tests can therefore look at the state between sending and
 * answering. hasConnection follows the answer, the device's reachability, or the latter alone when
 * no address is set.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Services;

public sealed class InternetConnectionCheckTests
{
    private readonly HeadlessHost _host = new();
    private readonly FakeWeb _web;

    public InternetConnectionCheckTests()
    {
        // Install applies to the current engine run, so the host must exist first; its field
        // initialiser has already run here.
        _web = new FakeWeb().Install();
        NetworkReachability.Override = () => true;
        Log.Clear();
    }

    /// <summary>
    /// Sets the address before any frame runs, because the first probe goes out in the first
    /// frames. Tests that expect a given result start hasConnection at the opposite value, so the
    /// assertion proves the check changed it.
    /// </summary>
    private static InternetConnectionCheck Start(string uri, bool startWithConnection = false)
    {
        var check = InternetConnectionCheck.Instance;
        check.uri = uri;
        check.hasConnection = startWithConnection;
        return check;
    }

    [Fact]
    public void A_server_that_answers_means_a_connection_and_the_probe_repeats()
    {
        var check = Start(FakeWeb.Url);
        _host.RunFrames(2); // Start sends the first probe; it waits for a worker
        Assert.False(check.hasConnection);
        Assert.Equal(0, _web.Requests);
        Assert.True(_web.StepUntil(_host, () => check.hasConnection));
        Assert.True(Log.Contains("InternetConnectionCheck: ConnectionCheck"));
        Assert.True(Log.Contains("InternetConnectionCheck: has internet connection"));
        Assert.Equal(1, _web.Requests);

        // Set before the workers run again, since FakeWeb reads Status when it answers. An answer
        // of 503 counts as no connection.
        _web.Status = 503;
        _host.RunFor(5f); // the next probe, every five real seconds
        Assert.True(_web.StepUntil(_host, () => !check.hasConnection));
        Assert.True(Log.Contains("InternetConnectionCheck: no internet connection"));
        Assert.Equal(2, _web.Requests);
    }

    [Fact]
    public void A_probe_still_out_when_the_next_check_comes_sends_no_second_request()
    {
        var check = Start(FakeWeb.Url);
        _host.RunFor(12f); // three checks, the first probe never answered
        // Checks fall at about 0, 5 and 10 seconds. Each logs its line, but only the first posts
        // work because its probe is still waiting.
        Assert.Equal(1, _web.Workers.Pending);
        Assert.Equal(3, Log.Snapshot().Count(l => l.Message == "InternetConnectionCheck: ConnectionCheck"));
        Assert.True(_web.StepUntil(_host, () => check.hasConnection));
        Assert.Equal(1, _web.Requests);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("not a web address")]
    public void A_failed_request_means_no_connection(string kind)
    {
        _web.Refuse = kind == "refused";
        var check = Start(kind == "refused" ? FakeWeb.Url : "file:///etc/passwd", startWithConnection: true);
        Assert.True(_web.StepUntil(_host, () => Log.Contains("InternetConnectionCheck: no internet connection")));
        Assert.False(check.hasConnection);
        // Zero in both cases: a refused request throws before FakeWeb records it, and the file
        // address never reaches the web at all.
        Assert.Equal(0, _web.Requests);
    }

    [Fact]
    public void Without_device_reachability_no_request_is_sent()
    {
        NetworkReachability.Override = () => false;
        var check = Start(FakeWeb.Url, startWithConnection: true);
        _host.RunFor(12f);
        // Runs whatever might have been queued, so the zero below means nothing was sent and not
        // merely that it was still waiting.
        _web.Workers.RunAll();
        Assert.False(check.hasConnection);
        Assert.Equal(0, _web.Requests);
        Assert.Equal(3, Log.Snapshot().Count(l => l.Message == "InternetConnectionCheck: ConnectionCheck"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_probe_address_nothing_is_sent_and_the_check_follows_the_device(bool reachable)
    {
        NetworkReachability.Override = () => reachable;
        var check = Start("", startWithConnection: !reachable);
        _host.RunFor(12f);
        _web.Workers.RunAll();
        Assert.Equal(0, _web.Requests);
        Assert.Equal(0, _web.Workers.Pending);
        Assert.Equal(reachable, check.hasConnection);
        Assert.Equal(3, Log.Snapshot().Count(l => l.Message == "InternetConnectionCheck: ConnectionCheck"));
    }
}
