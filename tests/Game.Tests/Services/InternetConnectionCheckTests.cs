using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Services;

public sealed class InternetConnectionCheckTests : IDisposable
{
    // Real requests take real milliseconds while frames take microseconds: allow plenty of frames.
    private const float Limit = 20000f;

    private readonly HeadlessHost _host = new();

    public InternetConnectionCheckTests()
    {
        NetworkReachability.Override = () => true;
        Log.Clear();
    }

    public void Dispose() => NetworkReachability.Override = null;

    private InternetConnectionCheck Start(string uri, bool startWithConnection = false)
    {
        var check = InternetConnectionCheck.Instance;
        check.uri = uri;
        check.hasConnection = startWithConnection;
        return check;
    }

    [Fact]
    public void A_server_that_answers_means_a_connection_and_the_probe_repeats()
    {
        using var server = new LocalHttpServer();
        var check = Start(server.Url);
        Assert.True(_host.RunUntil(() => check.hasConnection, Limit));
        Assert.True(Log.Contains("InternetConnectionCheck: ConnectionCheck"));
        Assert.True(Log.Contains("InternetConnectionCheck: has internet connection"));

        server.Status = 503;
        Assert.True(_host.RunUntil(() => !check.hasConnection, Limit));
        Assert.True(Log.Contains("InternetConnectionCheck: no internet connection"));
        Assert.True(server.Requests >= 2);
    }

    [Theory]
    [InlineData("closed port")]
    [InlineData("not a web address")]
    public void A_failed_request_means_no_connection(string kind)
    {
        var check = Start(kind == "closed port" ? LocalHttpServer.ClosedPortUrl() : "file:///etc/passwd", startWithConnection: true);
        Assert.True(_host.RunUntil(() => Log.Contains("InternetConnectionCheck: no internet connection"), Limit));
        Assert.False(check.hasConnection);
    }

    [Fact]
    public void Without_device_reachability_no_request_is_sent()
    {
        using var server = new LocalHttpServer();
        NetworkReachability.Override = () => false;
        var check = Start(server.Url, startWithConnection: true);
        _host.RunFor(12f);
        Assert.False(check.hasConnection);
        Assert.Equal(0, server.Requests);
        Assert.Equal(3, Log.Snapshot().Count(l => l.Message == "InternetConnectionCheck: ConnectionCheck"));
    }
}
