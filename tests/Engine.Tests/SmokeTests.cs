/*
 * Runs one behaviour in a headless host for three frames and checks that its update was called
 * once for each.
 */
namespace RunwayRush.Engine.Tests;

public class SmokeTests
{
    private sealed class Counter : Behaviour
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void A_behaviour_updates_once_per_frame()
    {
        var host = new HeadlessHost();
        var c = new GameObject("a").AddComponent<Counter>();
        host.RunFrames(3);
        Assert.Equal(3, c.Updates);
    }
}
