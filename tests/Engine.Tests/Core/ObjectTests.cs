/*
 * Checks when destruction takes effect and how a destroyed object reads afterwards, then activity,
 * name lookup, the layer range and the upkeep of the tree. Each test first creates a HeadlessHost,
 * since the objects it makes belong to the runtime current on its thread. Destroy called from a
 * behaviour during a frame waits for the frame's end, while a call made directly from a test acts
 * at once. The behaviours write what they see into fields or a list of lines, which the test reads
 * once the host returns.
 */
namespace RunwayRush.Engine.Tests.Core;

public class ObjectTests
{
    private sealed class Destroyer : Behaviour
    {
        public GameObject? Victim;
        public bool AliveSeenLater;
        public bool EqualsNullSeenLater;
        /// <summary>
        /// Update comes before LateUpdate in the same frame, so LateUpdate looks at the victim
        /// after the request but before it is carried out.
        /// </summary>
        protected internal override void Update() => EngineObject.Destroy(Victim);
        protected internal override void LateUpdate()
        {
            AliveSeenLater = Victim!.IsAlive;
            // Goes through the engine's own == operator, which also answers true for a destroyed
            // object, so this records more than a null reference.
            EqualsNullSeenLater = Victim == null;
        }
    }

    [Fact]
    public void Destroy_inside_a_frame_takes_effect_after_the_frame()
    {
        var host = new HeadlessHost();
        var victim = new GameObject("victim");
        var child = new GameObject("child", victim.Transform);
        var d = new GameObject("d").AddComponent<Destroyer>();
        d.Victim = victim;
        host.RunFrames(1);

        Assert.True(d.AliveSeenLater);
        Assert.False(d.EqualsNullSeenLater);
        Assert.False(victim.IsAlive);
        // The child was never passed to Destroy; it goes because its parent went.
        Assert.False(child.IsAlive);
        Assert.True(victim == null);
        // Uses the conversion to bool, which must agree with the == operator above.
        Assert.False(victim);
        Assert.True(victim is not null); // the reference itself stays, it only reads as absent
        Assert.DoesNotContain(victim, Runtime.Current.Roots);
    }

    [Fact]
    public void Destroy_outside_a_frame_is_immediate_and_a_destroyed_component_leaves_its_object()
    {
        _ = new HeadlessHost();
        var go = new GameObject("a");
        var lines = new List<string>();
        var h = HookLog.On(go, lines);
        EngineObject.Destroy(h);
        Assert.False(h.IsAlive);
        Assert.True(go.IsAlive);
        Assert.Null(go.GetComponent<HookLog>());
        // Adding the hook to an active object wakes and enables it at once. Destroying it disables
        // it first, so OnDisable comes before OnDestroy.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnDestroy"], lines);

        EngineObject.Destroy(go.Transform); // the transform stands for its object
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void OnDestroy_runs_only_for_components_that_woke()
    {
        _ = new HeadlessHost();
        var lines = new List<string>();
        var parent = new GameObject("p");
        parent.SetActive(false);
        // The parent is already inactive, so the hook never becomes active and never wakes. The
        // empty list below therefore rules out OnDestroy and the other logged hooks alike.
        HookLog.On(new GameObject("c", parent.Transform), lines);
        EngineObject.Destroy(parent);
        Assert.Empty(lines);
    }

    [Fact]
    public void Destroyed_objects_compare_equal_to_null_and_to_each_other_only_as_absent()
    {
        _ = new HeadlessHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        Assert.True(a != b);
        var alias = a;
        Assert.True(a == alias);
        EngineObject.Destroy(a);
        Assert.True(a == null);
        // The variable still holds a reference, so the instance method can be called, and it must
        // give the same answer as the operator.
        Assert.True(a!.Equals(null));
        // One live and one destroyed object differ. Only when b is destroyed too do the two
        // distinct references compare equal.
        Assert.False(b == a);
        EngineObject.Destroy(b);
        Assert.True(a == b); // both absent
        GameObject? none = null;
        Assert.True(none == a);
    }

    [Fact]
    public void Layer_must_lie_between_0_and_31()
    {
        _ = new HeadlessHost();
        // 31 is the highest layer accepted; 32 and -1 are the nearest values outside the range on
        // either side, and setting them throws.
        var go = new GameObject("a") { Layer = 31 };
        Assert.Equal(31, go.Layer);
        Assert.Throws<ArgumentOutOfRangeException>(() => go.Layer = 32);
        Assert.Throws<ArgumentOutOfRangeException>(() => go.Layer = -1);
    }

    [Fact]
    public void Find_returns_the_first_active_object_of_that_name_at_any_depth()
    {
        _ = new HeadlessHost();
        var a = new GameObject("a");
        var hidden = new GameObject("target", a.Transform);
        hidden.SetActive(false);
        var b = new GameObject("b");
        // This match sits two levels down and in a later root than the hidden one, so finding it
        // shows both that the search descends and that it skips inactive objects.
        var shown = new GameObject("target", new GameObject("mid", b.Transform).Transform);
        Assert.Same(shown, GameObject.Find("target"));
        shown.SetActive(false);
        // With both matches inactive the result is null, not an inactive fallback.
        Assert.Null(GameObject.Find("target"));
    }

    [Fact]
    public void Component_queries_respect_activity_unless_asked_to_include_inactive()
    {
        _ = new HeadlessHost();
        var root = new GameObject("root");
        var off = new GameObject("off", root.Transform);
        off.SetActive(false);
        var lines = new List<string>();
        var hidden = HookLog.On(off, lines);
        // The default search misses the hook because its object is inactive, though root itself is
        // active.
        Assert.Null(root.GetComponentInChildren<HookLog>());
        Assert.Same(hidden, root.GetComponentInChildren<HookLog>(includeInactive: true));
        Assert.Empty(EngineObject.FindObjectsOfType<HookLog>());
        Assert.Single(EngineObject.FindObjectsOfType<HookLog>(includeInactive: true));
    }

    [Fact]
    public void Templates_under_the_asset_root_never_wake_and_are_no_scene_root()
    {
        _ = new HeadlessHost();
        var lines = new List<string>();
        var template = new GameObject("tpl", Runtime.Current.AssetRoot);
        HookLog.On(template, lines);
        Assert.True(template.IsTemplate);
        // Nothing switched the template off; its place under the asset root alone makes it
        // inactive, which is why its hook stays silent.
        Assert.False(template.ActiveInHierarchy);
        Assert.Empty(lines);
        Assert.DoesNotContain(Runtime.Current.AssetRootObject, Runtime.Current.Roots);
    }

    /// <summary>
    /// Has no content, so several on one object differ only by reference and a removal by type
    /// would take the wrong one.
    /// </summary>
    private sealed class Part : Behaviour;

    [Fact]
    public void Destroying_objects_and_components_removes_exactly_them_from_the_tree()
    {
        var host = new HeadlessHost();
        var p = new GameObject("p");
        var kids = Enumerable.Range(0, 4).Select(i => new GameObject("k" + i, p.Transform)).ToArray();
        var a = p.AddComponent<Part>();
        var b = p.AddComponent<Part>();
        var c = p.AddComponent<Part>();

        var d = new GameObject("d").AddComponent<Destroyer>();
        // k2 leaves through the delayed path inside a frame and k0 through the immediate one, so
        // both ways of removal work on the same child list.
        d.Victim = kids[2];
        host.RunFrames(1);
        EngineObject.Destroy(d.GameObject);
        EngineObject.Destroy(kids[0]);
        EngineObject.Destroy(c);
        EngineObject.Destroy(a);
        Assert.Equal(["k1", "k3"], p.Transform.Children.Select(t => t.Name));
        // The transform counts as a component and stays first. Of the three parts only b is left,
        // as a and c were destroyed.
        Assert.Equal([p.Transform, b], p.Components.Cast<object>());
        // k3 started at index 3 and moves down to 1 once k0 and k2 are gone.
        Assert.Equal(1, kids[3].Transform.GetSiblingIndex());
    }

    [Fact]
    public void A_frame_cut_short_by_a_fault_leaves_the_engine_outside_a_frame()
    {
        var host = new HeadlessHost();
        // The callback throws in the middle of the step. The exception must reach the caller and
        // InFrame must still be cleared, or later Destroy calls would wait for a frame end that
        // has passed.
        Assert.Throws<InvalidOperationException>(() => host.Runtime.Step(0.02f, () => throw new InvalidOperationException("render")));
        Assert.False(host.Runtime.InFrame);
        var go = new GameObject("x");
        EngineObject.Destroy(go); // outside a frame again: at once
        Assert.False(go.IsAlive);
    }
}
