/*
 * Checks that running a headless host for one second brings the engine's clock to about one.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests;

public class SmokeTests
{
    [Fact]
    public void A_headless_host_steps_time()
    {
        var host = new HeadlessHost();
        host.RunFor(1f);
        Assert.InRange(Time.TimeSinceStart, 0.99f, 1.01f);
    }
}
