/*
 * Tests NotificationCenter, a bus that calls a method on each registered observer, chosen by the
 * notification's name. Fixture creates an engine run and takes its default bus; tests then add
 * Listener components, post, and read what each one recorded. Posting delivers before it returns,
 * so a frame is needed only where an object must be destroyed first. Problems such as empty names
 * or failing handlers show up as log lines, which is why the log is cleared at the start.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Services;

public class NotificationCenterTests
{
    /// <summary>
    /// The bus finds these handlers by method name, so renaming one breaks delivery without a
    /// compile error.
    /// </summary>
    private class Listener : Behaviour
    {
        public readonly List<Notification> got = new();
        /// <summary>
        /// Lets a test act in the middle of a delivery. It runs after the notification is stored,
        /// so got keeps the entry even if the hook throws.
        /// </summary>
        public Action<Notification>? onReady;

        public void OnAdsManagerReady(Notification n)
        {
            got.Add(n);
            onReady?.Invoke(n);
        }

        private void RemoteConfigUpdatedHandler(Notification n) => got.Add(n);
    }

    // Handlers declared privately on a base class are found too.
    private sealed class DerivedListener : Listener;

    /// <summary>
    /// Has no handler at all, to show that such an observer is skipped without an error.
    /// </summary>
    private sealed class Deaf : Behaviour;

    private static (HeadlessHost host, NotificationCenter bus) Fixture()
    {
        var host = new HeadlessHost();
        Log.Clear();
        return (host, NotificationCenter.DefaultCenter);
    }

    /// <summary>
    /// Each component gets a GameObject of its own, so destroying one listener leaves the others
    /// alone.
    /// </summary>
    private static T Make<T>(string name) where T : Behaviour, new() => new GameObject(name).AddComponent<T>();

    [Fact]
    public void The_default_bus_is_one_kept_object_per_engine_run()
    {
        var (host, bus) = Fixture();
        Assert.Same(bus, NotificationCenter.DefaultCenter);
        Assert.Equal("Default Notification Center", bus.Name);
        Assert.True(host.Runtime.IsPersistent(bus.GameObject));
        // A new host becomes the current engine run, and DefaultCenter then gives that run's bus.
        _ = new HeadlessHost();
        Assert.NotSame(bus, NotificationCenter.DefaultCenter);
    }

    [Fact]
    public void Delivery_is_by_handler_name_once_per_observer_and_skips_observers_without_it()
    {
        var (_, bus) = Fixture();
        var a = Make<Listener>("a");
        var deaf = Make<Deaf>("deaf");
        var derived = Make<DerivedListener>("derived");
        bus.AddObserver(a, "OnAdsManagerReady");
        // The repeated registration is deliberate: the single delivery asserted below shows it is
        // ignored.
        bus.AddObserver(a, "OnAdsManagerReady");
        bus.AddObserver(deaf, "OnAdsManagerReady");
        // Only the part after the last dot names the method, here RemoteConfigUpdatedHandler. The
        // notification itself keeps the full name.
        bus.AddObserver(derived, "Remote.Config.RemoteConfigUpdatedHandler");
        bus.AddObserver(a, "Remote.Config.RemoteConfigUpdatedHandler");

        bus.PostNotification(deaf, "OnAdsManagerReady", 42);
        bus.PostNotification(deaf, "Remote.Config.RemoteConfigUpdatedHandler");

        var first = Assert.Single(a.got, n => n.name == "OnAdsManagerReady");
        Assert.Same(deaf, first.sender);
        Assert.Equal(42, first.data);
        Assert.Single(a.got, n => n.name == "Remote.Config.RemoteConfigUpdatedHandler");
        Assert.Single(derived.got);
        Assert.Contains("PostNotification: OnAdsManagerReady", Log.Snapshot().Select(l => l.Message));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void An_observer_added_by_a_handler_first_hears_the_next_post()
    {
        var (_, bus) = Fixture();
        var a = Make<Listener>("a");
        var late = Make<Listener>("late");
        // Registers late while the bus is delivering. The hook runs again on the second post, and
        // the repeated registration still gives late just one notification.
        a.onReady = _ => bus.AddObserver(late, "OnAdsManagerReady");
        bus.AddObserver(a, "OnAdsManagerReady");
        bus.PostNotification(a, "OnAdsManagerReady");
        Assert.Empty(late.got);
        bus.PostNotification(a, "OnAdsManagerReady");
        Assert.Single(late.got);
        Assert.Equal(2, a.got.Count);
    }

    [Fact]
    public void Destroyed_observers_hear_nothing_and_are_dropped()
    {
        var (host, bus) = Fixture();
        var gone = Make<Listener>("gone");
        var stays = Make<Listener>("stays");
        bus.AddObserver(gone, "OnAdsManagerReady");
        bus.AddObserver(stays, "OnAdsManagerReady");
        EngineObject.Destroy(gone.GameObject);
        // Gives the engine a frame to carry out the destruction before the post.
        host.RunFrames(1);
        bus.PostNotification(stays, "OnAdsManagerReady");
        Assert.Empty(gone.got);
        Assert.Single(stays.got);
        // The count is read after the post and covers only the live observer; the destroyed one no
        // longer takes a place.
        Assert.Equal(1, bus.ObserverCount("OnAdsManagerReady"));
    }

    [Fact]
    public void Removing_the_last_observer_removes_the_name()
    {
        var (_, bus) = Fixture();
        var a = Make<Listener>("a");
        bus.AddObserver(a, "OnAdsManagerReady");
        bus.RemoveObserver(a, "OnAdsManagerReady");
        // Removing under a name that was never registered must do nothing, not throw.
        bus.RemoveObserver(a, "NeverRegistered");
        bus.PostNotification(a, "OnAdsManagerReady");
        Assert.Empty(a.got);
        // This line shows that the name itself is gone, and not just left with an empty list.
        Assert.True(Log.Contains("Notify list not found in PostNotification."));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Empty_names_are_refused_with_their_log_lines(string? name)
    {
        var (_, bus) = Fixture();
        var a = Make<Listener>("a");
        bus.AddObserver(a, name);
        bus.PostNotification(a, name);
        var lines = Log.Snapshot().Select(l => l.Message).ToList();
        // AddObserver logs one line and registers nothing. PostNotification logs its heading
        // before it checks the name, hence two lines, and null prints the same as an empty string.
        Assert.Equal(
            ["Null name specified for notification in AddObserver.", "PostNotification: ", "Null name sent to PostNotification."],
            lines);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear_the_post()
    {
        var (_, bus) = Fixture();
        var bad = Make<Listener>("bad");
        var good = Make<Listener>("good");
        bad.onReady = _ => throw new InvalidOperationException("boom");
        // The failing listener is registered ahead of the good one, so an exception that stopped
        // the delivery would leave good with nothing.
        bus.AddObserver(bad, "OnAdsManagerReady");
        bus.AddObserver(good, "OnAdsManagerReady");
        bus.PostNotification(bad, "OnAdsManagerReady");
        Assert.Single(good.got);
        Assert.Equal(1, Log.ErrorCount);
        Assert.True(Log.Contains("boom"));
    }
}
