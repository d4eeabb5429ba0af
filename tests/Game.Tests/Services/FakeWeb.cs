using System.Net;
using System.Text;
using System.Threading;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Services;

/// <summary>
/// The web as the services see it, answered in memory: every request gets the status, headers and
/// body set here (or a refused connection), at once. <see cref="Install"/> gives the current engine
/// run the test platform over this client and a <see cref="ManualWorkers"/>, so a request starts
/// only when the test runs the workers and its answer is there when they return.
/// </summary>
public sealed class FakeWeb : HttpMessageHandler
{
    public const string Url = "http://web.test/config/";

    private readonly List<Uri> _requests = new();

    public int Status { get; set; } = 200;
    public string Body { get; set; } = "ok";
    public string? DateHeader { get; set; }
    public string? RetryAfter { get; set; }

    /// <summary>True answers every request with a refused connection.</summary>
    public bool Refuse { get; set; }

    public ManualWorkers Workers { get; } = new();

    public int Requests
    {
        get { lock (_requests) return _requests.Count; }
    }

    /// <summary>The addresses asked so far, oldest first.</summary>
    public List<string> RequestedUris()
    {
        lock (_requests) return _requests.Select(u => u.ToString()).ToList();
    }

    /// <summary>The test platform's options (the defaults unless given) with this web and its workers.</summary>
    public LocalPlatformOptions Options(LocalPlatformOptions? options = null) =>
        (options ?? TestPlatform.Defaults()) with { Http = new HttpClient(this) { Timeout = Timeout.InfiniteTimeSpan }, WebWorkers = Workers };

    /// <summary>Gives the current engine run the test platform over this web and its workers.</summary>
    public FakeWeb Install()
    {
        TestPlatform.Install(Options());
        return this;
    }

    /// <summary>Steps the host a frame at a time, running the workers after each, until the condition holds (false after the frame limit).</summary>
    public bool StepUntil(HeadlessHost host, Func<bool> condition, int frames = 600)
    {
        for (int i = 0; i < frames; i++)
        {
            Workers.RunAll();
            if (condition()) return true;
            host.Step(host.FrameTime);
        }
        Workers.RunAll();
        return condition();
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (Refuse) throw new HttpRequestException("Connection refused (web.test:80)");
        lock (_requests) _requests.Add(request.RequestUri!);
        var response = new HttpResponseMessage((HttpStatusCode)Status)
        {
            Content = new StringContent(Body, Encoding.UTF8, "application/json"),
            RequestMessage = request,
        };
        if (DateHeader is not null) response.Headers.TryAddWithoutValidation("Date", DateHeader);
        if (RetryAfter is not null) response.Headers.TryAddWithoutValidation("Retry-After", RetryAfter);
        return Task.FromResult(response);
    }
}
