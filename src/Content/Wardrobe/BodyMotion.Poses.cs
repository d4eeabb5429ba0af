/*
 * Gives the figure's end-of-runway poses as a function of a name and the seconds since the pose
 * began. TryPose picks one function per name. Four poses are fixed targets that Hold eases into
 * from the idle stance, while Twirl times its own spin and then blends into the wave. No state is
 * kept between calls, so any moment can be sampled on its own.
 */
using System.Numerics;

namespace RunwayRush.Content.Wardrobe;

public static partial class BodyMotion
{
    /// <summary>The catwalk poses the player may strike at the end of the runway.</summary>
    public static readonly string[] CatwalkPoses = ["PoseWave", "PoseVictory", "PoseTwirl", "PoseCurtsy", "PoseHeart"];

    /// <summary>A catwalk pose by name at t seconds; false for an unknown name.</summary>
    public static bool TryPose(string name, float t, out BodyPose pose)
    {
        pose = name switch
        {
            "PoseWave" => Hold(t, Wave(t)),
            "PoseVictory" => Hold(t, Victory(t)),
            "PoseTwirl" => Twirl(t),
            "PoseCurtsy" => Hold(t, Curtsy(t)),
            "PoseHeart" => Hold(t, Heart(t)),
            _ => BodyPose.Rest,
        };
        // The result comes from the array and not from the switch, so a new pose needs an entry in
        // both. With a switch arm alone the pose is filled in but reported as unknown.
        return Array.IndexOf(CatwalkPoses, name) >= 0;
    }

    // Eases from the rest stance into a held pose, with a little overshoot bounce.
    private static BodyPose Hold(float t, BodyPose target)
    {
        // Reaches 1 at 0.35 s and stays there because Smooth clamps. Idle keeps running
        // underneath, so the figure does not freeze while it blends.
        float k = Smooth(t / 0.35f);
        var p = BodyPose.Lerp(Idle(t), target, k);
        // Half a sine wave: 0 at the start, 0.05 at 0.25 s and back to 0 at 0.5 s, so the stretch
        // ends without a jump.
        float settle = t < 0.5f ? MathF.Sin(MathF.Min(t / 0.5f, 1f) * MathF.PI) * 0.05f : 0f;
        p.Squash += settle;
        return p;
    }

    private static BodyPose Wave(float t)
    {
        var p = BodyPose.Rest;
        // The raised arm swings between 142 and 174 degrees, two and a half times a second.
        p.ArmR = new Vector3(-10, 0, 158 + 16 * Sin(t * 2.5f));
        p.ArmL = new Vector3(18, 0, -26);
        p.Hips = new Vector3(0, -8, -6);
        p.HipsOffset = new Vector3(0.025f, 0, 0);
        p.Spine = new Vector3(0, 6, 4);
        p.Head = new Vector3(-4, -10, -10);
        p.LegL = new Vector3(-6, 0, -9);
        p.FootL = new Vector3(12, 0, 0);
        p.Squash = 1f + 0.01f * Sin(t / 2f);
        return p;
    }

    private static BodyPose Victory(float t)
    {
        var p = BodyPose.Rest;
        p.ArmL = new Vector3(-18, 0, -138);
        p.ArmR = new Vector3(-18, 0, 138);
        p.Spine = new Vector3(-9, 0, 0);
        p.Head = new Vector3(-14, 0, 4 * Sin(t / 1.4f));
        p.LegL = new Vector3(0, 0, -8);
        p.LegR = new Vector3(0, 0, 8);
        p.Squash = 1.04f + 0.015f * Sin(t / 1.2f);
        return p;
    }

    private static BodyPose Curtsy(float t)
    {
        var p = BodyPose.Rest;
        p.LegL = new Vector3(26, 0, -3);
        p.LegR = new Vector3(-6, 0, 3);
        p.FootL = new Vector3(25, 0, 0);
        p.HipsOffset = new Vector3(0, -0.06f, 0);
        p.Spine = new Vector3(14, 0, 0);
        p.Head = new Vector3(16, 0, 8);
        p.ArmL = new Vector3(-12, 0, -38);
        p.ArmR = new Vector3(-12, 0, 38);
        p.Squash = 0.95f + 0.01f * Sin(t / 1.5f);
        return p;
    }

    private static BodyPose Heart(float t)
    {
        var p = BodyPose.Rest;
        p.ArmL = new Vector3(-22, 0, -166);
        p.ArmR = new Vector3(-22, 0, 166);
        p.Head = new Vector3(-4, 0, 11);
        p.Hips = new Vector3(0, 0, 5);
        p.Spine = new Vector3(0, 0, -5 + 2 * Sin(t / 1.3f));
        p.LegR = new Vector3(14, 0, 0);
        p.FootR = new Vector3(22, 0, 0);
        return p;
    }

    // One full spin on the spot with arms out, then a finishing flourish.
    private static BodyPose Twirl(float t)
    {
        var p = BodyPose.Rest;
        float spin = Smooth(t / 1.1f);
        p.Hips = new Vector3(0, 360f * spin, 0);
        // Rises from 0 to 1 at 0.55 s and falls back by 1.1 s, so arms, lift and stretch peak in
        // mid-spin.
        float out_ = MathF.Sin(MathF.Min(t / 1.1f, 1f) * MathF.PI);
        p.ArmL = new Vector3(-6, 0, -14 - 70 * out_);
        p.ArmR = new Vector3(-6, 0, 14 + 70 * out_);
        p.HipsOffset = new Vector3(0, 0.04f * out_, 0);
        p.Squash = 1f + 0.06f * out_;
        p.Head = new Vector3(-6 * out_, 0, 8 * out_);
        if (t > 1.1f)
        {
            float k = Smooth((t - 1.1f) / 0.35f);
            var finish = Wave(t);
            // The spin ends at 360 degrees, so the wave's -8 becomes 352 and the blend turns only
            // 8 degrees. Without the added turn the body would unwind almost a full circle.
            finish.Hips = finish.Hips with { Y = finish.Hips.Y + 360f };
            p = BodyPose.Lerp(p, finish, k);
        }
        return p;
    }
}
