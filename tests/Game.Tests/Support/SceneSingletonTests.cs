/*
 * Checks which instance a scene singleton exposes through ins when copies appear, scenes reload or
 * several engine runs exist in one test. A test creates a HeadlessHost first, because objects and
 * scenes belong to the current engine, then builds objects directly or through a registered scene
 * callback. Frames are stepped before the survivors are checked. Two private manager types keep
 * the ordinary and the persistent case apart.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Support;

public class SceneSingletonTests
{
    private sealed class TestManager : SceneSingleton<TestManager>
    {
        /// <summary>
        /// Counts Start calls, so a test can tell that the surviving instance was started exactly
        /// once.
        /// </summary>
        public int starts;

        protected override void Start() => starts++;
    }

    private sealed class KeptManager : SceneSingleton<KeptManager>;

    /// <summary>
    /// Serves as the scene's build callback, so a reload runs it again and creates fresh copies
    /// beside anything that outlived the old scene.
    /// </summary>
    private static void BuildScene(bool kept)
    {
        new GameObject("TestManager").AddComponent<TestManager>();
        if (kept) new GameObject("KeptManager").AddComponent<KeptManager>().isDontDestroy = true;
    }

    [Fact]
    public void The_first_instance_wins_and_a_later_copy_destroys_its_object()
    {
        var host = new HeadlessHost();
        var first = new GameObject("first").AddComponent<TestManager>();
        var secondObject = new GameObject("second");
        secondObject.AddComponent<TestManager>();
        // Frames must run before the checks: Start is called from the frame loop, and the
        // duplicate's object is expected to be gone by then.
        host.RunFrames(2);
        Assert.Same(first, TestManager.ins);
        Assert.True(TestManager.Exists());
        Assert.False(secondObject.IsAlive);
        Assert.Equal(1, first.starts);
    }

    [Fact]
    public void After_a_scene_reload_ins_points_at_the_new_instance()
    {
        var host = new HeadlessHost();
        SceneManager.Register(0, "game", () => BuildScene(kept: false));
        SceneManager.LoadScene(0);
        // Held across the reload so the old object can be compared with whatever ins returns
        // afterwards.
        var old = TestManager.ins;
        host.RunFrames(1);
        SceneManager.LoadScene(0);
        host.RunFrames(1);
        Assert.False(old.IsAlive);
        Assert.NotSame(old, TestManager.ins);
        Assert.True(TestManager.Exists());
        Assert.True(TestManager.ins.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_kept_instance_survives_the_reload_and_the_scene_copy_removes_itself()
    {
        var host = new HeadlessHost();
        SceneManager.Register(0, "game", () => BuildScene(kept: true));
        SceneManager.LoadScene(0);
        var kept = KeptManager.ins;
        host.RunFrames(1);
        SceneManager.LoadScene(0);
        host.RunFrames(2);
        Assert.True(kept.IsAlive);
        Assert.Same(kept, KeptManager.ins);
        // Inactive objects are included so that a duplicate which was merely switched off would
        // still fail the test.
        Assert.Single(EngineObject.FindObjectsOfType<KeptManager>(includeInactive: true));
    }

    [Fact]
    public void Each_engine_run_has_its_own_instance()
    {
        var first = new HeadlessHost();
        var old = new GameObject("old").AddComponent<TestManager>();
        Assert.Same(old, TestManager.ins);
        // Creating a second host makes its engine current, so ins turns null although the first
        // engine's instance was never destroyed.
        var second = new HeadlessHost();
        Assert.False(TestManager.Exists());
        Assert.Null(TestManager.ins);
        var fresh = new GameObject("fresh").AddComponent<TestManager>();
        Assert.Same(fresh, TestManager.ins);
        Assert.True(fresh.IsAlive);

        first.Step(0.01f); // the first engine's frame makes its instance the current one again
        Assert.Same(old, TestManager.ins);
        second.Step(0.01f);
        Assert.Same(fresh, TestManager.ins);
    }

    [Fact]
    public void DontDestroy_keeps_its_object_across_scene_loads()
    {
        var host = new HeadlessHost();
        // Assigned inside the scene callback, so both stay null until scene 0 is loaded.
        GameObject? marked = null, plain = null;
        SceneManager.Register(0, "a", () =>
        {
            marked = new GameObject("marked");
            marked.AddComponent<DontDestroy>();
            plain = new GameObject("plain");
        });
        // An empty scene: an object still alive after loading it must have been carried over from
        // scene 0.
        SceneManager.Register(1, "b", () => { });
        SceneManager.LoadScene(0);
        SceneManager.LoadScene(1);
        host.RunFrames(1);
        Assert.True(marked!.IsAlive);
        Assert.False(plain!.IsAlive);
    }
}
