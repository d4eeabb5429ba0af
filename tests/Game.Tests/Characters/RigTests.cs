/*
 * Checks that a character rig built in code comes out fully wired, and that body and garment
 * animations agree on their state names. The first two tests create a HeadlessHost, build a rig
 * through CharacterRig, take the character component from its root and compare its fields with
 * bone names, positions, materials or the parts the builder returned. The last test needs no rig
 * and compares the two animation controllers directly.
 */
using System.Reflection;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Characters;

public class RigTests
{
    /// <summary>
    /// Nothing here assigns these fields: the builder has to fill them when it creates the
    /// component, and null! only quiets the compiler until then.
    /// </summary>
    private sealed class Dancer : Character
    {
        public Transform model = null!;
        public MeshRenderer skinHeadMesh = null!;
        public MeshRenderer skinLeftLegMesh = null!;
        public Material skinMaterial = null!;
        public Transform effectTopHold = null!;
        public Transform effectBackHold = null!;
        public Transform textHolder = null!;
        public GameObject mainCircle = null!;
    }

    [Fact]
    public void Every_rig_reference_is_wired_to_its_own_node_in_the_right_place()
    {
        var host = new HeadlessHost();
        var root = CharacterRig.Build(null, new RigOptions());
        var ch = root.GetComponent<Character>()!;
        // Reflection picks up public instance fields, inherited ones included, whose type is
        // exactly one of these three. A new field of such a type on Character therefore changes
        // the count below and must be wired too.
        var refs = typeof(Character).GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => f.FieldType == typeof(Transform) || f.FieldType == typeof(MeshRenderer) || f.FieldType == typeof(Animator))
            .Select(f => (f.Name, Value: (Component?)f.GetValue(ch))).ToList();
        Assert.Equal(20, refs.Count);
        Assert.All(refs, r => Assert.NotNull(r.Value));
        // Two fields sharing one node would make the distinct count smaller, for example 19
        // against 20.
        Assert.Equal(refs.Count, refs.Select(r => r.Value!.GameObject).Distinct().Count());
        Assert.NotSame(root, ch.anim.GameObject);

        string Parent(Component c) => c.Transform.Parent!.GameObject.Name;
        Assert.Equal(RigBones.Head, Parent(ch.hatHolder));
        Assert.Equal(RigBones.Head, Parent(ch.glassHolder));
        Assert.Equal(RigBones.Head, Parent(ch.headMesh));
        Assert.Equal(RigBones.Spine, Parent(ch.wingHolder));
        Assert.Equal(RigBones.ArmR, Parent(ch.bagHolder));
        Assert.Equal(RigBones.FootL, Parent(ch.leftFoot));
        Assert.Equal(RigBones.Hips, Parent(ch.advancedDress));
        // Positions are compared, not fixed, so proportions may change. Larger Z is towards the
        // face, smaller Z towards the back.
        Assert.True(ch.glassHolder.Position.Z > ch.hairHolder.Position.Z, "glasses sit in front of the head");
        Assert.True(ch.wingHolder.Position.Z < ch.neckHolder.Position.Z, "wings sit on the back");
        Assert.True(ch.hatHolder.Position.Y > ch.glassHolder.Position.Y && ch.leftFoot.Position.Y < 0.05f);
        Assert.Same(RigMaterials.BaseTop, ch.bodyTopMesh.Material);
        Assert.Same(RigMaterials.BaseHead, ch.headMesh.Material);
    }

    [Fact]
    public void A_subclass_gets_the_player_parts_by_name()
    {
        var host = new HeadlessHost();
        var parts = CharacterRig.BuildWithParts(null, new RigOptions { CharacterType = typeof(Dancer), PlayerExtras = true });
        var d = parts.Root.GetComponent<Dancer>()!;
        Assert.Same(parts.Model, d.model);
        Assert.Same(parts.SkinHeadMesh, d.skinHeadMesh);
        Assert.Same(parts.SkinLeftLegMesh, d.skinLeftLegMesh);
        Assert.Same(parts.SkinMaterial, d.skinMaterial);
        Assert.Same(parts.EffectTopHold, d.effectTopHold);
        Assert.Same(parts.EffectBackHold, d.effectBackHold);
        Assert.Same(parts.TextHolder, d.textHolder);
        Assert.Same(parts.MainCircle!.GameObject, d.mainCircle);
        Assert.False(d.mainCircle.ActiveSelf);
        Assert.All(parts.SkinMeshes, m => Assert.Same(parts.SkinMaterial, m.Material));
        // A type that cannot serve as the character must be refused with an exception, not built
        // into a rig.
        Assert.Throws<ArgumentException>(() => CharacterRig.Build(null, new RigOptions { CharacterType = typeof(Item) }));
    }

    [Fact]
    public void Every_state_of_the_body_is_also_a_state_of_every_garment()
    {
        var body = CharacterClips.BodyController;
        var garment = GarmentClips.ControllerFor(new GarmentRig());
        var names = CharacterClips.StateNames.ToList();
        Assert.True(BodyMotion.CatwalkPoses.Length >= 4);
        // The check runs one way: a garment may have extra states, but a body state it lacks gives
        // a negative index and fails with that state's name.
        Assert.All(names, n => Assert.True(body.IndexOfState(n) >= 0 && garment.IndexOfState(n) >= 0, n));
        Assert.Equal("Move", body.DefaultState);
    }
}
