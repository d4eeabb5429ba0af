/*
 * Checks that a figure's body animation and its clothing stay together, and that presets are put
 * on only once their models have loaded. Each test builds a CharacterFixture, which loads the
 * catalogue and one figure, dresses the figure through the fixture's loaders or the figure's own
 * wear calls, and runs the host to let animators and coroutines advance. Clothing with an animator
 * of its own is compared with the body by state name, normalized time or bone rotation.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Characters;

public class AnimationAndPresetTests
{
    /// <summary>
    /// Searches the whole tree under the body animator, so a bone is found at any depth; an unknown
    /// name fails at the caller.
    /// </summary>
    private static Transform Bone(Character ch, string name) => ch.anim.Transform.FindDeep(name)!;

    [Fact]
    public void RefreshAnim_restarts_body_and_dress_and_a_state_switches_both()
    {
        var f = new CharacterFixture();
        f.ch.ChooseClothesType(f.Dress(FullDressType.Dress5));
        var dressAnim = f.ch.itemDress!.anim!;
        f.ch.RefreshAnim("Dance");
        f.host.RunFor(0.5f);
        Assert.Equal("Dance", f.ch.anim.CurrentStateName);
        Assert.Equal("Dance", dressAnim.CurrentStateName);
        Assert.True(f.ch.anim.NormalizedTime > 0.1f);

        // No frame runs between this call and the checks, so the restart of both animators at time
        // 0 must happen within the call.
        f.ch.RefreshAnim("");
        Assert.Equal("Move", f.ch.anim.CurrentStateName);
        Assert.Equal("Move", dressAnim.CurrentStateName);
        Assert.Equal(0f, f.ch.anim.NormalizedTime);
        Assert.Equal(0f, dressAnim.NormalizedTime);
    }

    [Fact]
    public void ChooseFunAnim_picks_each_celebration_about_a_fifth_of_the_time()
    {
        var f = new CharacterFixture();
        // The fixed seed makes the counts repeatable. With 5000 draws over five states each is
        // expected about 1000 times, and 880 to 1120 allows 12 percent either way.
        Rand.Seed(1234);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 5000; i++)
        {
            string s = f.ch.ChooseFunAnim();
            counts[s] = counts.GetValueOrDefault(s) + 1;
        }
        Assert.Equal(new[] { "Cheer", "Cute", "Dance", "Excited", "Jump" }, counts.Keys.Order());
        Assert.All(counts.Values, n => Assert.InRange(n, 880, 1120));
        // Ties the picked names to the animator: each must be a state it has.
        Assert.All(counts.Keys, s => Assert.True(f.ch.anim.HasState(s)));
    }

    [Fact]
    public void Speed_drives_the_stride_and_an_animated_skirt_sways_in_step()
    {
        var f = new CharacterFixture();
        f.ch.ChooseClothesType(f.Skirt(SkirtType.Skirt10));
        var skirt = f.ch.itemAdvancedSkirt!;
        var hem = skirt.Transform.Find("Hem")!;
        // Half a second at rest gives the baseline pose that the swing and flare are measured
        // against.
        f.host.RunFor(0.5f);
        var idleLeg = Bone(f.ch, RigBones.LegL).LocalRotation;
        float idleFlare = hem.LocalScale.X;
        float widest = 0f, legSwing = 0f;
        // The stride is cyclic, so the last frame could fall anywhere in it; the largest values
        // over 90 frames are kept instead. The skirt has its own speed field and must be fed
        // alongside the body's parameter.
        for (int i = 0; i < 90; i++)
        {
            f.ch.anim.SetFloat("Speed", 1f, 0.1f, Time.DeltaTime);
            skirt.speed = 1f;
            f.host.RunFrames(1);
            widest = MathF.Max(widest, hem.LocalScale.X);
            legSwing = MathF.Max(legSwing, MathUtil.Angle(idleLeg, Bone(f.ch, RigBones.LegL).LocalRotation));
        }
        Assert.True(legSwing > 30f, $"leg swing {legSwing}");
        Assert.True(widest > idleFlare + 0.08f, $"hem {idleFlare} -> {widest}");
        Assert.Equal(f.ch.anim.NormalizedTime, skirt.anim!.NormalizedTime, 3);
    }

    [Fact]
    public void Coat_sleeves_follow_the_arms()
    {
        var f = new CharacterFixture();
        f.ch.ChooseClothesType(f.Shirt(ShirtType.Coat8));
        f.ch.RefreshAnim("Cheer");
        f.host.RunFor(0.3f);
        var sleeve = f.ch.itemAdvancedShirt!.Transform.Find("G.ArmR")!;
        var arm = Bone(f.ch, RigBones.ArmR);
        // The arm must be well away from rest first, otherwise a sleeve that never moved would
        // match it too.
        Assert.True(MathUtil.Angle(Quaternion.Identity, arm.LocalRotation) > 90f);
        Assert.True(MathUtil.Angle(arm.LocalRotation, sleeve.LocalRotation) < 1f);
    }

    [Fact]
    public void Sitting_and_standing_follow_the_triggers()
    {
        var f = new CharacterFixture();
        f.ch.anim.SetTrigger("SitTrigger");
        f.host.RunFor(0.5f);
        Assert.Equal("Sit", f.ch.anim.CurrentStateName);
        // More than half of SitDrop is enough, so the check does not hang on the exact pose
        // reached after half a second.
        Assert.True(Bone(f.ch, RigBones.Hips).LocalPosition.Y < RigLayout.HipY - BodyMotion.SitDrop * 0.5f);
        f.ch.anim.SetTrigger("StandTrigger");
        f.host.RunFor(0.5f);
        Assert.Equal("Move", f.ch.anim.CurrentStateName);
    }

    [Fact]
    public void Presets_wait_for_their_models_and_then_put_them_on()
    {
        // With 0.3 s of latency no model has arrived at 0.1 s, so the slots must still read None.
        // The five routines wait side by side, and the 3 s limit covers them all together.
        var f = new CharacterFixture(latency: 0.3f);
        f.ch.StartRoutine(f.ch.ie_WearPreset(ShirtType.Shirt11));
        f.ch.StartRoutine(f.ch.ie_WearPreset(SkirtType.Skirt1));
        f.ch.StartRoutine(f.ch.ie_WearPreset(HairType.Hair3));
        f.ch.StartRoutine(f.ch.ie_WearPreset(ShoeType.Shoe10));
        f.ch.StartRoutine(f.ch.ie_WearPreset(EmotionType.Emotion2));
        f.host.RunFor(0.1f);
        Assert.Equal(ShirtType.None, f.ch.shirtType);
        Assert.Equal(HairType.None, f.ch.hairType);
        Assert.True(f.host.RunUntil(() => f.ch.shirtType == ShirtType.Shirt11 && f.ch.skirtType == SkirtType.Skirt1 &&
            f.ch.hairType == HairType.Hair3 && f.ch.shoeType == ShoeType.Shoe10 && f.ch.emotionType == EmotionType.Emotion2, 3f));
        Assert.Equal(1, f.Children(f.ch.hairHolder));
        Assert.Equal(1, f.Children(f.ch.leftFoot));
    }

    [Fact]
    public void Hair2_is_the_configured_sample_whatever_the_registry_holds()
    {
        // Nothing is loaded through the fixture beforehand, and hairType is checked straight after
        // the call, so this hair cannot be waiting for a catalogue model.
        var f = new CharacterFixture();
        f.ch.WearClothes(HairType.Hair2);
        Assert.Equal(HairType.Hair2, f.ch.hairType);
        Assert.Equal(1, f.Children(f.ch.hairHolder));
        Assert.NotNull(f.ch.hairHolder.GetChild(0).GameObject.GetComponent<Item>()!.hairTex);
    }
}
