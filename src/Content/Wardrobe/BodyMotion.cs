/*
 * Computes the looping body motions as BodyPose values from sines of time or stride phase, without
 * stored state. Each motion starts from the rest pose, or from Idle when seated, and overwrites
 * the bones it moves. Move blends Idle, Walk and Run by speed, and StridePeriod tells the caller
 * how fast to advance the phase that Walk and Run share. The small helpers work in whole cycles
 * rather than radians, so dividing seconds by a period gives their argument directly.
 */
using System.Numerics;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// The figure's motions as pure functions of time (seconds into the state) or cycle phase
/// ([0, 1)). Every motion is drawn for reading at a distance: broad arm arcs, a bounce on the
/// beat and a touch of squash and stretch. Garment clips call the same functions, so an animated
/// garment started together with the body moves in step with it.
/// </summary>
public static partial class BodyMotion
{
    /// <summary>
    /// Seconds per full stride, two steps. StridePeriod slides from this to RunPeriod above half
    /// speed: at speed 0.75 it gives 0.9 - 0.3 * 0.5 = 0.75 s.
    /// </summary>
    public const float WalkPeriod = 0.9f;
    public const float RunPeriod = 0.6f;
    public const float DanceLoop = 2f;
    public const float ExcitedLoop = 0.6f;
    public const float JumpLoop = 1.2f;
    public const float CheerLoop = 0.8f;
    public const float CuteLoop = 1.6f;
    public const float PoseLength = 2.67f;
    /// <summary>
    /// The shortest time in which the idle sines all finish whole cycles: two of 2.4 s, three of
    /// 1.6 s and one of 4.8 s. Changing a period in Idle means working this out again, or the loop
    /// will jump at its seam.
    /// </summary>
    public const float IdleLoop = 4.8f;
    /// <summary>
    /// Three idle loops and eight leg swings of 1.8 s, the first moment at which both are back at
    /// their start.
    /// </summary>
    public const float SitLoop = 14.4f;

    private const float Tau = MathF.PI * 2f;

    /// <summary>
    /// Takes cycles, not radians: Sin(0.25f) is 1 and Sin(1f) is back at 0.
    /// </summary>
    private static float Sin(float cycles) => MathF.Sin(cycles * Tau);
    private static float Cos(float cycles) => MathF.Cos(cycles * Tau);
    /// <summary>
    /// Keeps the positive half of a wave and flattens the rest to 0. Pos(s) and Pos(-s) therefore
    /// take turns, which lets one sine drive the left and right limbs alternately.
    /// </summary>
    private static float Pos(float v) => v > 0 ? v : 0;
    /// <summary>
    /// Clamping first makes times before or after the ease hold its end values, so callers can pass
    /// an unbounded ratio. The curve is flat at both ends: 0.25 gives about 0.16 and 0.5 gives 0.5.
    /// </summary>
    private static float Smooth(float t) { t = Math.Clamp(t, 0f, 1f); return t * t * (3 - 2 * t); }

    public static BodyPose Idle(float t)
    {
        var p = BodyPose.Rest;
        float breath = Sin(t / 2.4f);
        p.Squash = 1f + 0.015f * breath;
        p.Spine = new Vector3(1.5f * breath, 0, 0);
        p.ArmL = new Vector3(2f * Sin(t / 1.6f), 0, -9 - 2.5f * breath);
        p.ArmR = new Vector3(-2f * Sin(t / 1.6f), 0, 9 + 2.5f * breath);
        p.Head = new Vector3(-1.5f, 5f * Sin(t / 4.8f), 3.5f * Sin(t / 2.4f + 0.25f));
        return p;
    }

    public static BodyPose Walk(float phase)
    {
        var p = BodyPose.Rest;
        float s = Sin(phase), c = Cos(phase);
        // Each arm turns against the leg on its own side. At phase 0.25 the left leg is at -28
        // while the left arm is at 24, and half a stride later the signs swap.
        p.LegL = new Vector3(-28 * s, 0, 0);
        p.LegR = new Vector3(28 * s, 0, 0);
        p.FootL = new Vector3(14 * Pos(-s) - 6 * Pos(s), 0, 0);
        p.FootR = new Vector3(14 * Pos(s) - 6 * Pos(-s), 0, 0);
        p.ArmL = new Vector3(24 * s, 0, -10);
        p.ArmR = new Vector3(-24 * s, 0, 10);
        // The height uses |c| and s squared, so it repeats twice per stride, once per step: 0.018
        // up as the legs pass, 0.03 down when they are furthest apart.
        p.HipsOffset = new Vector3(0.006f * c, 0.018f * MathF.Abs(c) - 0.03f * s * s, 0);
        p.Hips = new Vector3(0, 7 * s, 3 * c);
        p.Spine = new Vector3(4, -9 * s, -2 * c);
        p.Head = new Vector3(-2, 3 * s, 3.5f * Sin(phase + 0.25f));
        // Doubling the phase keeps the squash in time with the hips: 1.03 at the high point, 0.97
        // at the low one.
        p.Squash = 1f + 0.03f * Cos(phase * 2f);
        return p;
    }

    public static BodyPose Run(float phase)
    {
        var p = BodyPose.Rest;
        float s = Sin(phase), c = Cos(phase);
        p.LegL = new Vector3(-44 * s, 0, 0);
        p.LegR = new Vector3(44 * s, 0, 0);
        p.FootL = new Vector3(22 * Pos(-s), 0, 0);
        p.FootR = new Vector3(22 * Pos(s), 0, 0);
        p.ArmL = new Vector3(46 * s - 10, 0, -20);
        // The -10 moves the centre of the swing, so the arms travel from -56 to 36 instead of
        // evenly about the body.
        p.ArmR = new Vector3(-46 * s - 10, 0, 20);
        p.HipsOffset = new Vector3(0, 0.05f * MathF.Abs(c) - 0.06f * s * s, 0);
        p.Hips = new Vector3(6, 9 * s, 0);
        p.Spine = new Vector3(8, -12 * s, 0);
        p.Head = new Vector3(-8, 4 * s, 4 * Sin(phase + 0.25f));
        p.Squash = 1f + 0.06f * Cos(phase * 2f);
        return p;
    }

    /// <summary>Idle, walk and run blended by speed in [0, 1], one shared stride phase.</summary>
    public static BodyPose Move(float speed, float t, float phase)
    {
        speed = Math.Clamp(speed, 0f, 1f);
        // Both branches give exactly the walk at speed 0.5, so crossing the boundary causes no
        // jump. Speed 0.25 is an even mix of idle and walk.
        if (speed < 0.5f) return BodyPose.Lerp(Idle(t), Walk(phase), Smooth(speed / 0.5f));
        return BodyPose.Lerp(Walk(phase), Run(phase), Smooth((speed - 0.5f) / 0.5f));
    }

    /// <summary>Stride period for a speed, so the phase can be integrated frame by frame.</summary>
    public static float StridePeriod(float speed) =>
        speed <= 0.5f ? WalkPeriod : WalkPeriod + (RunPeriod - WalkPeriod) * ((speed - 0.5f) / 0.5f);

    public static BodyPose Dance(float t)
    {
        var p = BodyPose.Rest;
        // The three rhythms below last 0.5, 1 and 2 s, so they fit four, two and one times into
        // DanceLoop and the dance closes cleanly.
        float beat = (1 - Cos(t / 0.5f)) * 0.5f;      // 0 on the beat, 1 between
        float sway = Sin(t / 1f);
        float side = Sin(t / DanceLoop);
        p.HipsOffset = new Vector3(0.035f * sway, -0.04f * beat, 0);
        p.Hips = new Vector3(0, 10 * side, 9 * sway);
        p.Squash = 1f - 0.07f * beat + 0.03f;
        p.Spine = new Vector3(3 * beat, 0, -7 * sway);
        p.Head = new Vector3(7 * beat, -6 * side, -10 * sway);
        // Only one arm is thrown up at a time: the right during the first second of the loop, the
        // left during the second. At 0.5 s side is 1 and beat is 0, which puts the right arm at
        // 152 degrees.
        p.ArmR = new Vector3(-15, 0, 12 + 140 * Pos(side) + 14 * beat);
        p.ArmL = new Vector3(-15, 0, -12 - 140 * Pos(-side) - 14 * beat);
        p.LegL = new Vector3(-6 * Pos(sway), 0, -10 * Pos(sway));
        p.LegR = new Vector3(-6 * Pos(-sway), 0, 10 * Pos(-sway));
        return p;
    }

    public static BodyPose Excited(float t)
    {
        var p = BodyPose.Rest;
        float h = t / ExcitedLoop;
        // Above zero only in the first half of each loop, so the figure is off the ground for 0.3
        // s and on it for 0.3 s.
        float air = Pos(Sin(h));
        p.HipsOffset = new Vector3(0, 0.1f * air, 0);
        // The landing half is exaggerated: the stretch peaks at 1.09, but the squash goes down to
        // 1 - 0.09 * 1.4 = 0.874.
        p.Squash = 1f + 0.09f * Sin(h) * (air > 0 ? 1f : 1.4f);
        float flap = Sin(h * 2f);
        p.ArmL = new Vector3(-25, 0, -40 - 30 * flap);
        p.ArmR = new Vector3(-25, 0, 40 + 30 * flap);
        p.LegL = new Vector3(-14 * air, 0, -4 * air);
        p.LegR = new Vector3(10 * air, 0, 4 * air);
        p.FootL = new Vector3(20 * air, 0, 0);
        p.FootR = new Vector3(20 * air, 0, 0);
        p.Head = new Vector3(-6, 0, 8 * Sin(h));
        p.Spine = new Vector3(-4 * air, 0, 0);
        return p;
    }

    public static BodyPose Jump(float t)
    {
        var p = BodyPose.Rest;
        // Position within the current jump, from 0 up to 1. Crouch, flight and landing take 0.22,
        // 0.5 and 0.28 of it, or about 0.26, 0.6 and 0.34 s.
        float u = (t % JumpLoop) / JumpLoop;
        if (u < 0.22f)
        {
            float k = Smooth(u / 0.22f);
            p.HipsOffset = new Vector3(0, -0.08f * k, 0);
            p.Squash = 1f - 0.16f * k;
            p.ArmL = new Vector3(40 * k, 0, -12);
            p.ArmR = new Vector3(40 * k, 0, 12);
            p.Spine = new Vector3(14 * k, 0, 0);
            p.Head = new Vector3(8 * k, 0, 0);
        }
        else if (u < 0.72f)
        {
            float a = (u - 0.22f) / 0.5f;
            // A parabola that is 0 at take-off and touchdown and 1 halfway, so the hips peak at
            // 0.46 and the legs spread most at the top.
            float height = 4f * a * (1f - a);
            p.HipsOffset = new Vector3(0, 0.46f * height, 0);
            p.Squash = 1f + 0.16f * (1f - a) - 0.04f * a;
            // Tripling the progress gets the arms overhead in the first third of the flight, after
            // which Smooth holds them there.
            float up = Smooth(a * 3f);
            p.ArmL = new Vector3(-10, 0, -12 - 150 * up);
            p.ArmR = new Vector3(-10, 0, 12 + 150 * up);
            p.LegL = new Vector3(-28 * height, 0, -6 * height);
            p.LegR = new Vector3(18 * height, 0, 6 * height);
            p.FootL = new Vector3(30 * height, 0, 0);
            p.FootR = new Vector3(30 * height, 0, 0);
            p.Spine = new Vector3(-8 * height, 0, 0);
            p.Head = new Vector3(-14 * height, 0, 0);
        }
        else
        {
            float k = (u - 0.72f) / 0.28f;
            // Sinks to the deepest point in the first 30% of the landing, then recovers over the
            // rest. It ends at 0 with the arms at 12 degrees, exactly where the next crouch
            // begins.
            float land = k < 0.3f ? Smooth(k / 0.3f) : 1f - Smooth((k - 0.3f) / 0.7f);
            p.HipsOffset = new Vector3(0, -0.07f * land, 0);
            p.Squash = 1f - 0.15f * land;
            p.ArmL = new Vector3(-10 * (1 - k), 0, -12 - 60 * (1 - k));
            p.ArmR = new Vector3(-10 * (1 - k), 0, 12 + 60 * (1 - k));
            p.Spine = new Vector3(10 * land, 0, 0);
        }
        return p;
    }

    public static BodyPose Cheer(float t)
    {
        var p = BodyPose.Rest;
        float h = t / CheerLoop;
        // The absolute value turns one sine cycle into two bounces, one every 0.4 s.
        p.HipsOffset = new Vector3(0, 0.035f * MathF.Abs(Sin(h)), 0);
        p.Squash = 1f + 0.04f * MathF.Abs(Sin(h));
        p.ArmL = new Vector3(-12, 0, -150 - 16 * Sin(h));
        // The 16 has the same sign as on the left arm, so both arms sway to the same side together
        // instead of opening and closing.
        p.ArmR = new Vector3(-12, 0, 150 - 16 * Sin(h));
        p.Hips = new Vector3(0, 0, 5 * Sin(h));
        p.Spine = new Vector3(-6, 0, -4 * Sin(h));
        p.Head = new Vector3(-12, 0, 7 * Sin(h));
        p.FootL = new Vector3(10 * MathF.Abs(Sin(h)), 0, 0);
        p.FootR = new Vector3(10 * MathF.Abs(Sin(h)), 0, 0);
        return p;
    }

    public static BodyPose Cute(float t)
    {
        var p = BodyPose.Rest;
        float h = t / CuteLoop;
        float s = Sin(h);
        p.ArmL = new Vector3(-40, 0, 22);
        p.ArmR = new Vector3(-40, 0, -22);
        p.Hips = new Vector3(0, 14 * s, 4 * s);
        p.Spine = new Vector3(4, 4 * s, -3 * s);
        // A quarter cycle ahead of the hips, so the head is tilted furthest as the hips pass
        // through the middle.
        p.Head = new Vector3(7, -4 * s, 15 * Sin(h + 0.25f));
        p.LegL = new Vector3(30 * Pos(-s), 0, 0);
        p.LegR = new Vector3(30 * Pos(s), 0, 0);
        p.FootL = new Vector3(25 * Pos(-s), 0, 0);
        p.FootR = new Vector3(25 * Pos(s), 0, 0);
        p.HipsOffset = new Vector3(0, -0.012f * MathF.Abs(s), 0);
        p.Squash = 1f - 0.03f * MathF.Abs(s);
        return p;
    }

    /// <summary>How far the hips drop when seated: at scale 1 they rest on the salon chair's
    /// cushion (ShopCorners.HairSeatTop, a little above the knee line of the chibi legs).</summary>
    public const float SitDrop = 0.05f;

    /// <summary>Seated in the salon chair: hips down on the seat, legs out front, swinging.</summary>
    public static BodyPose Sit(float t)
    {
        // Idle supplies the breathing squash and the head movement; the offsets, limbs and spine
        // are replaced below.
        var p = Idle(t);
        float s = Sin(t / 1.8f);
        p.HipsOffset = new Vector3(0, -SitDrop, 0);
        // The legs swing in opposition about -82 degrees, each between -75 and -89.
        p.LegL = new Vector3(-82 + 7 * s, 0, -4);
        p.LegR = new Vector3(-82 - 7 * s, 0, 4);
        p.FootL = new Vector3(-10, 0, 0);
        p.FootR = new Vector3(-10, 0, 0);
        p.ArmL = new Vector3(-28, 0, -14);
        p.ArmR = new Vector3(-28, 0, 14);
        p.Spine = new Vector3(-4, 0, 0);
        return p;
    }
}
