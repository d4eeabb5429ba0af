/*
 * Checks the bare-head cap that the rig puts under the head as "baseHair": when it is visible as
 * hair is put on and taken off, and how low its edge reaches at the front and back.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Characters;

public class BaseHairCapTests
{
    [Fact]
    public void The_cap_shows_only_while_no_hair_is_worn_and_leaves_the_slot_alone()
    {
        var f = new CharacterFixture();
        var cap = f.parts.Head.Find("baseHair")!.GameObject;
        f.host.RunFrames(1);
        Assert.True(cap.ActiveSelf);

        var hair = f.Load(f.config.GetHairData(HairType.Hair1));
        f.ch.ChooseClothesType(hair);
        // The cap is switched as frames run, not by the wear call itself, so frames must pass
        // before its state is read. The hair slot is read as well, to show that the cap never
        // fills it.
        f.host.RunFrames(2);
        Assert.Equal(HairType.Hair1, f.ch.hairType);
        Assert.False(cap.ActiveSelf);

        f.ch.WearClothes(HairType.None);
        f.host.RunFrames(2);
        Assert.Equal(HairType.None, f.ch.hairType);
        Assert.True(cap.ActiveSelf);
    }

    [Fact]
    public void The_brim_clears_the_eyes_in_front_and_reaches_lower_behind()
    {
        var f = new CharacterFixture();
        var capT = f.parts.Head.Find("baseHair")!;
        var mesh = capT.GameObject.GetComponent<MeshRenderer>()!.SharedMesh!;
        var head = f.parts.Head;
        float eyeY = head.TransformPoint(RigLayout.EyeCenter).Y;
        // The lowest point of the cap in front of the face and behind the head, in world space.
        float frontLow = float.MaxValue, backLow = float.MaxValue;
        // Vertices are sorted into front and back by head-local z beyond 0.6 of the head radius,
        // and those in between are ignored. Heights are compared in world space, like eyeY.
        foreach (var p in mesh.Positions)
        {
            var w = capT.TransformPoint(p);
            var local = head.InverseTransformPoint(w);
            if (local.Z > RigLayout.HeadRadius * 0.6f) frontLow = MathF.Min(frontLow, w.Y);
            if (local.Z < -RigLayout.HeadRadius * 0.6f) backLow = MathF.Min(backLow, w.Y);
        }
        Assert.True(frontLow > eyeY + 0.04f, $"front brim {frontLow} should clear the eyes at {eyeY}");
        Assert.True(backLow < frontLow, "the cap should reach lower at the back");
    }
}
