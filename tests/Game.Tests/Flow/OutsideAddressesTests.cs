/*
 * Runs the game scene against an in-memory web and looks at which addresses were asked and which
 * clock keys were stored. One test gives no addresses and expects silence; the other gives both
 * and expects one clock request and a repeating probe. The fake web's workers run when the test
 * drives them, so waits go through its StepUntil instead of the host's.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Services;

namespace RunwayRush.Game.Tests.Flow;

/// <summary>
/// The game scene's clock check and reachability probe in play: they ask only the addresses the
/// run was given, and the clock check writes its decision while the game runs.
/// </summary>
public class OutsideAddressesTests
{
    private const string TimeServer = "http://time.test/";
    private const string Probe = "http://probe.test/generate_204";

    [Fact]
    public void With_no_address_given_nothing_leaves_the_machine_and_no_clock_decision_is_stored()
    {
        // A valid date is ready to be served, so the absence of a stored decision comes from no
        // request being made, not from a missing answer.
        var web = new FakeWeb { DateHeader = DateHeader(FlowFixture.Start) };
        var f = FlowFixture.Boot(web: web, before: () => NetworkReachability.Override = () => true);
        // Both components must be present and running, or the silence checked next would prove
        // nothing.
        Assert.True(TimeFromToGoogle.Exists());
        Assert.True(InternetConnectionCheck.Instance.GameObject.ActiveInHierarchy);
        Assert.False(web.StepUntil(f.Host, () => web.Requests > 0, frames: 720)); // twelve seconds: three checks
        Assert.True(InternetConnectionCheck.Instance.hasConnection); // the device's answer alone
        Assert.False(Prefs.HasKey(TimeFromToGoogle.KeyIsUsingUnbiasedTime));
        Assert.False(Prefs.HasKey(TimeFromToGoogle.KeyDifference));
    }

    [Fact]
    public void With_the_addresses_given_the_clock_is_checked_once_and_the_probe_asks_its_own_address()
    {
        var web = new FakeWeb { DateHeader = DateHeader(FlowFixture.Start) };
        // The addresses are set in the before step, so they are in place when the scenes start.
        var f = FlowFixture.Boot(web: web, before: () =>
        {
            NetworkReachability.Override = () => true;
            ServiceSettings.ProbeUrl = Probe;
            ServiceSettings.TimeServerUrl = TimeServer;
        });
        Assert.True(web.StepUntil(f.Host, () => Prefs.HasKey(TimeFromToGoogle.KeyIsUsingUnbiasedTime)));
        Assert.Equal(1, Prefs.GetInt(TimeFromToGoogle.KeyIsUsingUnbiasedTime));
        Assert.True(Prefs.HasKey(TimeFromToGoogle.KeyDifference));
        Assert.True(TimeFromToGoogle.ins.hasTimeGoogle);

        Assert.True(web.StepUntil(f.Host, () => InternetConnectionCheck.Instance.hasConnection));
        // Just over one five-second interval passes, then RunAll answers whatever requests are
        // still queued.
        f.Host.RunFor(5.1f);
        web.Workers.RunAll();
        var asked = web.RequestedUris();
        Assert.Equal(1, asked.Count(u => u == TimeServer));
        Assert.True(asked.Count(u => u == Probe) >= 2, "the probe repeats every five seconds");
        Assert.All(asked, u => Assert.Contains(u, new[] { TimeServer, Probe }));
    }

    /// <summary>
    /// The format writes GMT as fixed text without converting, so the time passed in must already
    /// be UTC. The invariant culture keeps day and month names English on any machine.
    /// </summary>
    private static string DateHeader(DateTime utc) =>
        utc.ToString("ddd, dd MMM yyyy HH:mm:ss 'GMT'", System.Globalization.CultureInfo.InvariantCulture);
}
