/*
 * Checks that a scene load asked for during a frame waits for its end, and that only persistent
 * objects survive it. Register sets up scene 0, whose Loader asks for the load from Update, and
 * scene 1, whose Neighbours report from Awake. The builder of scene 1 and the Neighbours write to
 * one list, so its order shows which ran first.
 */
namespace RunwayRush.Engine.Tests.Core;

public class SceneTests
{
    private sealed class Loader : Behaviour
    {
        /// <summary>
        /// A negative value means no request; Update resets it after asking, so one request causes
        /// one load.
        /// </summary>
        public int Target = -1;
        public bool StillHereAfterRequest;
        protected internal override void Update()
        {
            if (Target < 0) return;
            SceneManager.LoadScene(Target);
            Target = -1;
        }

        /// <summary>
        /// Runs after Update in the same frame, so true means the old scene was still in place
        /// after the request.
        /// </summary>
        protected internal override void LateUpdate() => StillHereAfterRequest = SceneManager.ActiveSceneIndex == 0 && IsAlive;
    }

    private sealed class Neighbour : Behaviour
    {
        /// <summary>
        /// Static because the scene builder creates the components; it must be set before scene 1
        /// is built.
        /// </summary>
        public static List<string>? Seen;
        protected internal override void Awake() =>
            Seen!.Add($"{Name} awake, last exists: {GameObject.Find("last") is not null}");
    }

    private static void Register(List<string> log)
    {
        SceneManager.Register(0, "Loading", () =>
        {
            new GameObject("loader").AddComponent<Loader>();
            new GameObject("old");
        });
        SceneManager.Register(1, "Game", () =>
        {
            log.Add("build 1");
            // Awake waits until the whole builder has run, so even this first object can find the
            // last one.
            new GameObject("first").AddComponent<Neighbour>();
            new GameObject("middle");
            new GameObject("last").AddComponent<Neighbour>();
            log.Add("built 1");
        });
    }

    [Fact]
    public void A_scene_load_replaces_the_scene_at_the_end_of_the_frame_keeping_persistent_objects()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        Neighbour.Seen = log;
        Register(log);
        SceneManager.LoadScene(0); // outside a frame: at once
        Assert.Equal(0, SceneManager.ActiveSceneIndex);
        Assert.Equal("Loading", Runtime.Current.ActiveSceneName);
        var keeper = new GameObject("keeper");
        var keptChild = new GameObject("kept child", keeper.Transform);
        EngineObject.DontDestroyOnLoad(keeper);
        // Taken before the load, since a search afterwards no longer finds destroyed objects.
        var old = GameObject.Find("old")!;
        var loader = EngineObject.FindObjectOfType<Loader>()!;
        int loadedEvents = 0;
        // Adds up the indexes: one load of scene 1 gives 1, a second would give 2.
        Runtime.Current.SceneLoaded += i => loadedEvents += i;

        loader.Target = 1;
        host.RunFrames(1);

        Assert.True(loader.StillHereAfterRequest);
        Assert.False(old.IsAlive);
        Assert.False(loader.IsAlive);
        Assert.True(keeper.IsAlive && keptChild.IsAlive);
        // Only keeper was marked; its child is persistent through it.
        Assert.True(Runtime.Current.IsPersistent(keptChild));
        Assert.Equal(1, SceneManager.ActiveSceneIndex);
        Assert.Equal(1, loadedEvents);
        // The kept root stays ahead of the new ones, which follow in build order.
        Assert.Equal(["keeper", "first", "middle", "last"], Runtime.Current.Roots.Select(r => r.Name));
        Assert.Equal(["build 1", "built 1", "first awake, last exists: True", "last awake, last exists: True"], log);
    }

    [Fact]
    public void Loading_an_unknown_build_index_is_refused()
    {
        _ = new HeadlessHost();
        // This test registers no scenes, so index 9 has no builder.
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(9));
    }
}
