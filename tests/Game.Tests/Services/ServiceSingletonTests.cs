/*
 * Tests the life cycle that ServiceSingleton gives its subclasses: one instance per class, created
 * on first use and kept across scenes, with a Loader coroutine started by Instantiate after an
 * optional delay. FakeService counts how far its loader gets, and the tests compare that count and
 * the log lines while moving the host's time. A host must exist before Instance is read.
 */
using System.Collections;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Services;

public class ServiceSingletonTests
{
    private sealed class FakeService : ServiceSingleton<FakeService>
    {
        /// <summary>
        /// Goes up by one when the loader starts and again one real second later, so one full run
        /// adds two.
        /// </summary>
        public int loaderSteps;

        public override IEnumerator Loader()
        {
            loaderSteps++;
            yield return new WaitForSecondsRealtime(1f);
            loaderSteps++;
        }
    }

    private static HeadlessHost Fixture()
    {
        var host = new HeadlessHost();
        Log.Clear();
        return host;
    }

    private static List<string> Lines() => Log.Snapshot().Select(l => l.Message).ToList();

    [Fact]
    public void Instance_is_created_once_named_after_the_class_and_kept_across_scene_loads()
    {
        var host = Fixture();
        var service = FakeService.Instance;
        Assert.Same(service, FakeService.Instance);
        Assert.Equal("FakeService", service.Name);
        SceneManager.Register(0, "empty", () => { });
        SceneManager.LoadScene(0);
        host.RunFrames(1);
        Assert.Same(service, FakeService.Instance);

        var copy = new GameObject("copy");
        copy.AddComponent<FakeService>();
        // A second component of the same class removes its own GameObject at once.
        Assert.False(copy.IsAlive);

        EngineObject.Destroy(service.GameObject);
        // With the old instance destroyed, the next access builds a new one without waiting for a
        // frame.
        var next = FakeService.Instance;
        Assert.NotSame(service, next);
        Assert.True(next.IsAlive);
    }

    [Fact]
    public void Instantiate_zero_starts_the_loader_in_the_same_frame()
    {
        Fixture();
        var service = FakeService.Instance;
        service.Instantiate(0);
        // No frame has been stepped, so Instantiate itself ran the loader to its first yield.
        Assert.Equal(1, service.loaderSteps);
        Assert.Equal(["FakeService is starting...", "FakeService is started"], Lines());
    }

    [Fact]
    public void A_delayed_start_waits_real_time_even_when_the_game_is_paused()
    {
        var host = Fixture();
        var service = FakeService.Instance;
        // Stops scaled game time, so a delay measured in it would never end.
        Time.TimeScale = 0f;
        service.Instantiate(2.5f);
        Assert.Equal(["FakeService will start in 2.5 seconds"], Lines());
        host.RunFor(2.4f);
        Assert.Equal(0, service.loaderSteps);
        // Brings the total to 2.6 seconds, just past the 2.5 second delay; at 2.4 the loader had
        // not begun.
        host.RunFor(0.2f);
        Assert.Equal(1, service.loaderSteps);
        Assert.Equal("FakeService is started", Lines()[^1]);
    }

    [Fact]
    public void Instantiating_again_stops_the_running_loader_and_starts_over()
    {
        var host = Fixture();
        var service = FakeService.Instance;
        service.Instantiate(0);
        Assert.Equal(1, service.loaderSteps);
        // Replaces the loader that is waiting in its one second pause. The new one starts at 0.5
        // seconds and ends at about 1.5.
        service.Instantiate(0.5f);
        Assert.Contains("FakeService was stopped", Lines());
        host.RunFor(0.7f);
        Assert.Equal(2, service.loaderSteps); // restarted once; the first loader never finished
        host.RunFor(1.1f);
        // Read at 1.8 seconds: one step from the stopped loader and two from the new one. Had the
        // first kept running, the count would be 4.
        Assert.Equal(3, service.loaderSteps);
    }
}
