/*
 * Checks that Yielders hands out one shared wait object per duration, and that sharing it is
 * harmless. The second test runs two Ticker routines on the same cached 0.5 s wait with
 * overlapping periods, so progress kept inside the wait object would upset their counts.
 */
using System.Collections;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Support;

public class YieldersTests
{
    private sealed class Ticker : Behaviour
    {
        public int ticks;

        public IEnumerator ie_Tick()
        {
            while (true)
            {
                yield return Yielders.Get(0.5f);
                ticks++;
            }
        }
    }

    [Fact]
    public void Waits_are_cached_per_exact_value()
    {
        Assert.Same(Yielders.Get(1f), Yielders.Get(1f));
        Assert.NotSame(Yielders.Get(1f), Yielders.Get(1.0001f));
        Assert.Equal(1.0001f, Yielders.Get(1.0001f).Seconds);
        Assert.Same(Yielders.EndOfFrame, Yielders.EndOfFrame);
        Assert.Same(Yielders.FixedUpdate, Yielders.FixedUpdate);
    }

    [Fact]
    public void A_shared_wait_serves_many_routines_and_repeats()
    {
        var host = new HeadlessHost();
        var a = new GameObject("a").AddComponent<Ticker>();
        var b = new GameObject("b").AddComponent<Ticker>();
        a.StartRoutine(a.ie_Tick());
        host.RunFor(0.25f);
        b.StartRoutine(b.ie_Tick());
        // The clock ends at 2.3 s: a ticks at 0.5, 1, 1.5 and 2 s, b at 0.75, 1.25, 1.75 and 2.25
        // s, so both reach 4.
        host.RunFor(2.05f);
        Assert.Equal(4, a.ticks);
        Assert.Equal(4, b.ticks);
    }
}
