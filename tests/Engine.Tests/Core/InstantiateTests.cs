/*
 * Checks how Instantiate copies an object tree: which references are redirected into the copy,
 * when the copy wakes and where it is placed. Wiring holds one field of each kind that needs its
 * own treatment, and Template fills them with a mix of targets inside and outside the tree.
 * Spawner covers a copy that instantiates something else while it wakes. Each test creates a host
 * first, because objects live in the current engine.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// A plain class and not an engine object, so the copy is expected to share the same instance.
    /// </summary>
    private sealed class Outside;

    private sealed class Wiring : Behaviour
    {
        public GameObject? Child;
        public Transform? ChildTransform;
        public Wiring? Sibling;
        public GameObject? External;
        public Outside? Data;
        public List<GameObject> Parts = new();
        public Transform[] Points = [];
        public Dictionary<string, GameObject> ByName = new();
        public Action? Callback;
        public int Number;
        [NonCloned] public int Bookkeeping;
        /// <summary>
        /// This counter is copied like any other field, so a template that had already woken would
        /// pass its count on to the copy.
        /// </summary>
        public int Awakes;

        public void Ping() => Number++;
        protected internal override void Awake() => Awakes++;
    }

    private static (GameObject root, Wiring w, GameObject child, GameObject external, Outside data) Template()
    {
        var external = new GameObject("external");
        var data = new Outside();
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        var off = new GameObject("off", root.Transform);
        off.SetActive(false);
        var w = root.AddComponent<Wiring>();
        var sib = child.AddComponent<Wiring>();
        w.Child = child;
        w.ChildTransform = child.Transform;
        w.Sibling = sib;
        w.External = external;
        w.Data = data;
        // Inside and outside targets share one list, so remapping has to be decided element by
        // element.
        w.Parts = [child, external, off];
        w.Points = [child.Transform, external.Transform];
        w.ByName = new Dictionary<string, GameObject> { ["c"] = child, ["e"] = external };
        // The delegate is bound to the child's component, so its target lies inside the tree and
        // must be redirected too.
        w.Callback = sib.Ping;
        w.Number = 7;
        w.Bookkeeping = 99;
        root.Tag = "Player";
        root.Layer = 5;
        return (root, w, child, external, data);
    }

    [Fact]
    public void A_copy_remaps_references_inside_its_tree_and_keeps_the_others()
    {
        _ = new HeadlessHost();
        var (root, w, child, external, data) = Template();

        var copy = EngineObject.Instantiate(root);
        var cw = copy.GetComponent<Wiring>()!;
        var cChild = copy.Transform.Find("child")!.GameObject;
        var cOff = copy.Transform.Find("off")!.GameObject;

        Assert.NotSame(root, copy);
        Assert.Equal(["child", "off"], copy.Transform.Children.Select(t => t.Name));
        Assert.Equal(("Player", 5), (copy.Tag, copy.Layer));
        Assert.Equal(new Vector3(0, 1, 0), cChild.Transform.LocalPosition);
        Assert.False(cOff.ActiveSelf);
        Assert.Same(cChild, cw.Child);
        Assert.Same(cChild.Transform, cw.ChildTransform);
        Assert.Same(cChild.GetComponent<Wiring>(), cw.Sibling);
        Assert.Same(external, cw.External);
        Assert.Same(data, cw.Data);
        // The containers are new, but their elements follow the same rule: child and off point
        // into the copy, external stays.
        Assert.Equal([cChild, external, cOff], cw.Parts);
        Assert.NotSame(w.Parts, cw.Parts);
        Assert.Equal([cChild.Transform, external.Transform], cw.Points);
        Assert.Same(cChild, cw.ByName["c"]);
        Assert.Same(external, cw.ByName["e"]);
        Assert.NotSame(w.ByName, cw.ByName);
        Assert.Equal(7, cw.Number);
        // The template holds 99; a NonCloned field keeps its initial value in the copy.
        Assert.Equal(0, cw.Bookkeeping);

        // The call must raise the copied child's Number from 0 to 1 and leave the template's child
        // at 0.
        cw.Callback!();
        Assert.Equal(1, cChild.GetComponent<Wiring>()!.Number);
        Assert.Equal(0, child.GetComponent<Wiring>()!.Number);

        // Template and copy are independent afterwards.
        cw.Parts.Clear();
        Assert.Equal(3, w.Parts.Count);
    }

    [Fact]
    public void A_copy_wakes_once_after_its_fields_are_in_place()
    {
        _ = new HeadlessHost();
        // Objects under AssetRoot do not wake, which leaves Awakes at 0 here; the copy made
        // without a parent lands outside it and wakes.
        var template = new GameObject("tpl", Runtime.Current.AssetRoot);
        var w = template.AddComponent<Wiring>();
        w.Number = 3;
        Assert.Equal(0, w.Awakes);

        // Passing a component copies its whole object and returns the matching component of the
        // copy. Number must be in place by the time Awake has run.
        var copy = EngineObject.Instantiate(w);
        Assert.Equal(1, copy.Awakes);
        Assert.Equal(3, copy.Number);
        Assert.True(copy.GameObject.ActiveInHierarchy);
        Assert.Equal(0, w.Awakes);

        // A copy keeps the template's own inactive flag, so it does not wake either.
        template.SetActive(false);
        var asleep = EngineObject.Instantiate(template);
        Assert.False(asleep.ActiveSelf);
        Assert.Equal(0, asleep.GetComponent<Wiring>()!.Awakes);
    }

    [Fact]
    public void Instantiate_places_the_copy_under_the_parent_or_at_the_given_pose()
    {
        _ = new HeadlessHost();
        var template = new GameObject("tpl");
        template.Transform.LocalPosition = new Vector3(1, 0, 0);
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(0, 0, 10);

        var local = EngineObject.Instantiate(template, parent.Transform);
        Assert.Same(parent.Transform, local.Transform.Parent);
        // Without a pose, the local position is kept: (1, 0, 0) under a parent at z = 10 gives (1,
        // 0, 10) in the world.
        Assert.Equal(new Vector3(1, 0, 10), local.Transform.Position);

        var rot = MathUtil.Euler(0, 90, 0);
        // A given pose is in world space, so the parent's offset of 10 is not added.
        var posed = EngineObject.Instantiate(template, new Vector3(5, 5, 5), rot, parent.Transform);
        Assert.Equal(new Vector3(5, 5, 5), posed.Transform.Position);
        Assert.True(MathUtil.Angle(rot, posed.Transform.Rotation) < 0.01f);
    }

    private sealed class Spawner : Behaviour
    {
        public GameObject? Other;
        protected internal override void Awake()
        {
            // This runs while the outer Instantiate is still at work, so the calls nest. The
            // spawned object's own Other is null, which ends the chain after one level.
            if (Other is not null) EngineObject.Instantiate(Other);
        }
    }

    [Fact]
    public void Instantiate_of_a_component_returns_its_own_copy_even_when_the_copy_spawns_others_on_waking()
    {
        _ = new HeadlessHost();
        var other = new GameObject("other", Runtime.Current.AssetRoot);
        other.AddComponent<Spawner>();
        var template = new GameObject("tpl", Runtime.Current.AssetRoot);
        var s = template.AddComponent<Spawner>();
        s.Other = other;

        var copy = EngineObject.Instantiate(s);
        Assert.Same(other, copy.Other);
        // The name shows that the outer call returned its own copy and not the object spawned
        // during its Awake.
        Assert.Equal("tpl", copy.GameObject.Name);
        Assert.False(copy.GameObject.IsTemplate);
    }

    [Fact]
    public void A_destroyed_object_cannot_be_copied()
    {
        _ = new HeadlessHost();
        var go = new GameObject("a");
        EngineObject.Destroy(go);
        // No frame runs after Destroy, so the object has to count as destroyed at once.
        Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(go));
    }
}
