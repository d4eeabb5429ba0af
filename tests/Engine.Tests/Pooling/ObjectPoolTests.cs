/*
 * Checks the life of pooled copies: made asleep or on demand, handed out, released, and lost when
 * something else destroys them. Template builds the source object, an ObjectPool copies it, and
 * the counters in Coin show which wake-up and sleep messages each copy has had. Template reads
 * Runtime.Current, so a HeadlessHost must exist before it is called. Tests that depend on deferred
 * destruction or on tweens also run frames on that host.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.Pooling;

public class ObjectPoolTests
{
    private sealed class Coin : Behaviour
    {
        public int Awakes, Enables, Disables;
        /// <summary>
        /// Gives the copies a plain field to check: a copy made after the others were destroyed
        /// must still read 5.
        /// </summary>
        public int Value = 5;
        protected internal override void Awake() => Awakes++;
        protected internal override void OnEnable() => Enables++;
        protected internal override void OnDisable() => Disables++;
    }

    /// <summary>
    /// The scale of 0.65 is a marker. Tests look for it on the copies to see that the template's
    /// placement was carried over or restored.
    /// </summary>
    private static Coin Template()
    {
        var go = new GameObject("coin", Runtime.Current.AssetRoot);
        go.Transform.LocalScale = new Vector3(0.65f);
        return go.AddComponent<Coin>();
    }

    [Fact]
    public void Prewarmed_copies_wait_asleep_and_wake_on_their_first_Get()
    {
        var host = new HeadlessHost();
        var holder = new GameObject("holder").Transform;
        var pool = new ObjectPool<Coin>(Template(), prewarm: 3, holder);
        Assert.Equal(3, pool.CountInactive);
        Assert.Equal(3, holder.ChildCount);
        // Prewarmed copies must not have run Awake yet; the first Get triggers it, as the counters
        // below show.
        Assert.All(holder.Children, c => Assert.Equal(0, c.GameObject.GetComponent<Coin>()!.Awakes));

        var fx = new GameObject("fx").Transform;
        var coin = pool.Get(fx);
        Assert.Same(fx, coin.Transform.Parent);
        Assert.True(coin.GameObject.ActiveInHierarchy);
        Assert.Equal((1, 1), (coin.Awakes, coin.Enables));
        Assert.Equal(new Vector3(0.65f), coin.Transform.LocalScale);
        // Three were prewarmed and one is out, which leaves two waiting and one active.
        Assert.Equal((2, 1), (pool.CountInactive, pool.CountActive));
        host.RunFrames(1);
    }

    [Fact]
    public void A_released_copy_is_kept_inactive_and_handed_out_again_with_the_template_placement()
    {
        _ = new HeadlessHost();
        var holder = new GameObject("holder").Transform;
        // Without prewarming the pool starts empty, so the first Get has to make a copy.
        var pool = new ObjectPool<Coin>(Template(), holder: holder);
        var fx = new GameObject("fx").Transform;
        var coin = pool.Get(fx);
        Assert.Equal(1, coin.Awakes); // made fresh: wakes like any copy
        // Changes the scale and position on purpose, so that the second Get has something to put
        // back.
        coin.Transform.LocalScale = Vector3.One * 3;
        coin.Transform.LocalPosition = new Vector3(4, 4, 4);

        pool.Release(coin);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.Same(holder, coin.Transform.Parent);
        Assert.Equal(1, coin.Disables);

        var again = pool.Get(fx);
        Assert.Same(coin, again);
        // The same copy comes back: Awake ran once in its life, while OnEnable ran once for each
        // Get.
        Assert.Equal((1, 2), (again.Awakes, again.Enables));
        Assert.Equal(new Vector3(0.65f), again.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, again.Transform.LocalPosition);
    }

    [Fact]
    public void Releasing_stops_the_copy_tweens()
    {
        var host = new HeadlessHost();
        // The pool also works on a plain GameObject, not just on a component.
        var pool = new ObjectPool<GameObject>(Template().GameObject);
        var coin = pool.Get();
        int completes = 0;
        coin.Transform.DoMove(Vector3.One * 10, 1f).OnComplete(() => completes++);
        host.RunFrames(2);
        pool.Release(coin);
        Assert.Equal(0, Tween.CountOf(coin));
        // Gives a tween that survived the release time to run on. The count staying at 0 shows
        // that it was dropped and not finished early, which would have called OnComplete.
        host.RunFrames(100);
        Assert.Equal(0, completes);
    }

    [Fact]
    public void Releasing_twice_or_a_stranger_only_warns()
    {
        _ = new HeadlessHost();
        // The log is static, so earlier entries are cleared before warnings are counted.
        Log.Clear();
        var pool = new ObjectPool<Coin>(Template());
        var coin = pool.Get();
        pool.Release(coin);
        pool.Release(coin);
        pool.Release(new GameObject("stranger").AddComponent<Coin>());
        // The second release must not store the copy again, or two later calls to Get could hand
        // out the same object. It gives one warning and the stranger gives the other.
        Assert.Equal(1, pool.CountInactive);
        Assert.Equal(2, Log.Snapshot().Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith("ObjectPool - ")));
    }

    [Fact]
    public void Copies_destroyed_with_their_parent_leave_the_pool()
    {
        var host = new HeadlessHost();
        var holder = new GameObject("holder");
        var pool = new ObjectPool<Coin>(Template(), prewarm: 2, holder.Transform);
        // Leaves one copy asleep under the holder and one active under another parent, so the two
        // destroy calls cover both counts.
        var outside = pool.Get(new GameObject("screen").Transform);
        EngineObject.Destroy(holder);
        EngineObject.Destroy(outside.Transform.Parent!.GameObject);
        // Destroy is completed by running a frame; the counts are read after it.
        host.RunFrames(1);
        Assert.Equal((0, 0), (pool.CountInactive, pool.CountActive));
        var fresh = pool.Get();
        Assert.True(fresh.IsAlive);
        Assert.Equal(5, fresh.Value);
        // The holder is gone by now, so Release has to work without it. Clear then destroys the
        // copy at once, with no frame run in between.
        pool.Release(fresh);
        pool.Clear();
        Assert.False(fresh.IsAlive);
    }
}
