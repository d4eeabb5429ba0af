/*
 * Fixes the order and pairing of behaviour hooks, mostly by comparing the lines that HookLog
 * writes into a shared list with an exact sequence. Awake, OnEnable, OnDisable and OnDestroy
 * arrive during the call that causes them, or when a SuspendAwake scope ends, while Start and the
 * update hooks need the host to run a frame. Tests therefore change state, check the list, run
 * frames and check again, often clearing the list in between. Thrower and PauseProbe cover failing
 * hooks and application notices.
 */
namespace RunwayRush.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_engine_order_over_a_whole_life()
    {
        // A frame as long as one fixed step gives exactly one FixedUpdate per frame once the
        // behaviour has started.
        var host = new HeadlessHost { FrameTime = 0.02f };
        var lines = new List<string>();
        var go = new GameObject("a");
        HookLog.On(go, lines);
        Assert.Equal(["a.Awake", "a.OnEnable"], lines);

        lines.Clear();
        host.RunFrames(1);
        // The frame's fixed step comes before Start, and nothing per-frame reaches a behaviour before its Start.
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate"], lines);

        lines.Clear();
        host.RunFrames(1);
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate"], lines);

        lines.Clear();
        go.SetActive(false);
        go.SetActive(true);
        EngineObject.Destroy(go);
        // No frame has run since the list was cleared, so all four come straight from the calls.
        // Reactivation repeats OnEnable but not Awake, and Destroy disables before it destroys.
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.OnDisable", "a.OnDestroy"], lines);
    }

    [Fact]
    public void A_component_added_during_Update_starts_before_its_first_Update_on_the_next_frame()
    {
        var host = new HeadlessHost();
        var lines = new List<string>();
        var spawner = new GameObject("spawner");
        var s = HookLog.On(spawner, lines, "s");
        HookLog? added = null;
        s.OnUpdateDo = _ =>
        {
            // Update runs each frame, so this guard keeps the spawner to a single newcomer.
            if (added is not null) return;
            added = HookLog.On(new GameObject("late"), lines, "n");
        };
        host.RunFrames(1);
        // The newcomer wakes in the middle of the spawner's Update but gets no LateUpdate in this
        // frame, as it has not started.
        Assert.Equal(["s.Awake", "s.OnEnable", "s.Start", "s.Update", "n.Awake", "n.OnEnable", "s.LateUpdate"], lines);
        lines.Clear();
        host.RunFrames(1);
        // The second frame holds the first fixed step (1/60 + 1/60 > 0.02); the newcomer has not started yet then.
        Assert.Equal(["s.FixedUpdate", "n.Start", "s.Update", "n.Update", "s.LateUpdate", "n.LateUpdate"], lines);
    }

    [Fact]
    public void A_disabled_component_wakes_but_gets_no_Start_or_Update_until_enabled()
    {
        var host = new HeadlessHost();
        var lines = new List<string>();
        var go = new GameObject("a");
        HookLog h;
        // HookLog.On opens a scope of its own inside this one, and Awake waits for the outermost
        // to end. That leaves time to disable the component first, which is why OnEnable is
        // missing below.
        using (Runtime.Current.SuspendAwake())
        {
            h = HookLog.On(go, lines);
            h.Enabled = false;
        }
        host.RunFrames(3);
        Assert.Equal(["a.Awake"], lines);
        Assert.False(h.IsActiveAndEnabled);

        h.Enabled = true;
        host.RunFrames(1);
        // Start was only put off, not lost: it comes in the first frame after enabling, just
        // before the first Update.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], lines);

        lines.Clear();
        h.Enabled = false;
        host.RunFrames(1);
        h.Enabled = true;
        Assert.Equal(["a.OnDisable", "a.OnEnable"], lines);
    }

    [Fact]
    public void An_inactive_parent_holds_back_Awake_until_it_is_activated()
    {
        var host = new HeadlessHost();
        var lines = new List<string>();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c", parent.Transform);
        HookLog.On(child, lines);
        host.RunFrames(2);
        Assert.Empty(lines);
        // ActiveSelf is the object's own flag, while ActiveInHierarchy also needs its parents to
        // be active.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], lines);
        host.RunFrames(1);
        Assert.Contains("c.Update", lines);
    }

    [Fact]
    public void Activating_a_tree_updates_every_state_before_the_first_hook_runs()
    {
        var host = new HeadlessHost();
        var lines = new List<string>();
        var root = new GameObject("root");
        root.SetActive(false);
        var child = new GameObject("child", root.Transform);
        var r = HookLog.On(root, lines);
        HookLog.On(child, lines);
        bool childActiveSeenInAwake = false;
        // The root's Awake is the first hook to run, so reading true here means the child's state
        // was updated before any hook.
        r.OnAwakeDo = _ => childActiveSeenInAwake = child.ActiveInHierarchy;

        root.SetActive(true);
        Assert.True(childActiveSeenInAwake);
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], lines);

        lines.Clear();
        root.SetActive(false);
        // Parents come before children when switching off as well as on; the order is not
        // reversed.
        Assert.Equal(["root.OnDisable", "child.OnDisable"], lines);
        host.RunFrames(1);
        Assert.DoesNotContain("child.Update", lines);
    }

    [Fact]
    public void An_object_that_deactivates_itself_in_Awake_gets_paired_notices_only()
    {
        var host = new HeadlessHost();
        var lines = new List<string>();
        var root = new GameObject("root");
        root.SetActive(false);
        var child = new GameObject("child", root.Transform);
        var c = HookLog.On(child, lines);
        // Deactivating inside Awake means OnEnable is not reached, so no OnDisable may follow
        // either.
        c.OnAwakeDo = self => self.GameObject.SetActive(false);

        root.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(["child.Awake"], lines);
        Assert.False(child.ActiveInHierarchy);

        c.OnAwakeDo = null;
        child.SetActive(true);
        host.RunFrames(1);
        // The list was not cleared, so the single child.Awake is the one from the first
        // activation: waking happens once even though the object is activated again.
        Assert.Equal(["child.Awake", "child.OnEnable", "child.Start", "child.Update", "child.LateUpdate"], lines);
    }

    [Fact]
    public void Enabling_a_behaviour_while_a_scene_is_being_built_enables_it_when_the_build_ends()
    {
        var host = new HeadlessHost();
        var lines = new List<string>();
        var go = new GameObject("a");
        var h = HookLog.On(go, lines);
        h.Enabled = false;
        lines.Clear();
        using (Runtime.Current.SuspendAwake())
        {
            // Enabling only sets the flag while the scope is open; OnEnable is delivered when the
            // scope is disposed.
            h.Enabled = true;
            Assert.Empty(lines);
        }
        Assert.Equal(["a.OnEnable"], lines);
        host.RunFrames(1);
        Assert.Contains("a.Update", lines);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_failing_hook_is_logged_with_its_type_and_never_stops_the_frame()
    {
        var host = new HeadlessHost();
        // The error count is checked exactly below, so earlier entries have to go.
        Log.Clear();
        var lines = new List<string>();
        new GameObject("bad").AddComponent<Thrower>();
        HookLog.On(new GameObject("good"), lines);
        host.RunFrames(2);
        // The good behaviour updates in both frames although the throwing one was created before
        // it, and each frame logs one error, two in all.
        Assert.Equal(2, lines.Count(l => l == "good.Update"));
        Assert.True(Log.Contains("Thrower.Update"));
        Assert.Equal(2, Log.ErrorCount);
    }

    [Fact]
    public void Application_pause_and_quit_reach_active_enabled_behaviours_only()
    {
        _ = new HeadlessHost();
        var a = new GameObject("a").AddComponent<PauseProbe>();
        var b = new GameObject("b").AddComponent<PauseProbe>();
        // This one is still enabled but sits on an inactive object, which is enough to keep both
        // notices from it.
        b.GameObject.SetActive(false);
        Runtime.Current.BroadcastPause(true);
        Runtime.Current.BroadcastQuit();
        Assert.Equal(["pause True", "quit"], a.Seen);
        Assert.Empty(b.Seen);
    }

    private sealed class PauseProbe : Behaviour
    {
        public readonly List<string> Seen = new();
        protected internal override void OnApplicationPause(bool paused) => Seen.Add("pause " + paused);
        protected internal override void OnApplicationQuit() => Seen.Add("quit");
    }
}
