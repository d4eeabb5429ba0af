/*
 * Puts a counting behaviour on a root, its three children and their three leaves, then toggles the
 * root and compares both the notices received and the bytes allocated on this thread.
 */
namespace RunwayRush.Engine.Tests;

/// <summary>Switching objects off and on is done every frame in a busy scene: it must leave no garbage and still deliver every notice.</summary>
public class ActivationGarbageTests
{
    private sealed class Counter : Behaviour
    {
        public int Enables;
        public int Disables;

        protected internal override void OnEnable() => Enables++;

        protected internal override void OnDisable() => Disables++;
    }

    [Fact]
    public void Toggling_a_subtree_delivers_every_notice_and_allocates_nothing()
    {
        var host = new HeadlessHost();
        var root = new GameObject("label");
        var counters = new List<Counter> { root.AddComponent<Counter>() };
        for (int i = 0; i < 3; i++)
        {
            var child = new GameObject("part " + i, root.Transform);
            counters.Add(child.AddComponent<Counter>());
            counters.Add(new GameObject("leaf", child.Transform).AddComponent<Counter>());
        }
        // One frame and one toggle run before measuring, so that first-use allocations are not
        // counted.
        host.RunFrames(1);
        root.SetActive(false);
        root.SetActive(true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }
        long garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        // Enables are 1 on adding, 1 from the first toggle and 100 from the loop, 102 in all;
        // disables lack the one on adding, hence 101.
        Assert.All(counters, c => Assert.Equal((102, 101), (c.Enables, c.Disables)));
        Assert.Equal(0, garbage);
    }
}
