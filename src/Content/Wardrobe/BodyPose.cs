using System.Numerics;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// One pose of the figure as offsets from its rest: Euler degrees per bone, the hips' lift and
/// sway, and a squash factor (1 = none; below 1 squashes, above stretches, volume kept).
/// Poses blend linearly, which is fine for the moderate angles the clips use.
/// </summary>
public struct BodyPose
{
    public Vector3 HipsOffset;
    public Vector3 Hips;
    public float Squash;
    public Vector3 Spine;
    public Vector3 Head;
    public Vector3 ArmL;
    public Vector3 ArmR;
    public Vector3 LegL;
    public Vector3 LegR;
    public Vector3 FootL;
    public Vector3 FootR;

    /// <summary>Standing, arms relaxed a little away from the body.</summary>
    public static BodyPose Rest => new()
    {
        Squash = 1f,
        ArmL = new Vector3(0, 0, -9),
        ArmR = new Vector3(0, 0, 9),
    };

    public static BodyPose Lerp(in BodyPose a, in BodyPose b, float t) => new()
    {
        HipsOffset = Vector3.Lerp(a.HipsOffset, b.HipsOffset, t),
        Hips = Vector3.Lerp(a.Hips, b.Hips, t),
        Squash = a.Squash + (b.Squash - a.Squash) * t,
        Spine = Vector3.Lerp(a.Spine, b.Spine, t),
        Head = Vector3.Lerp(a.Head, b.Head, t),
        ArmL = Vector3.Lerp(a.ArmL, b.ArmL, t),
        ArmR = Vector3.Lerp(a.ArmR, b.ArmR, t),
        LegL = Vector3.Lerp(a.LegL, b.LegL, t),
        LegR = Vector3.Lerp(a.LegR, b.LegR, t),
        FootL = Vector3.Lerp(a.FootL, b.FootL, t),
        FootR = Vector3.Lerp(a.FootR, b.FootR, t),
    };

    /// <summary>The hips' local scale for the squash factor.</summary>
    public readonly Vector3 SquashScale
    {
        get
        {
            float s = Squash <= 0 ? 1f : Squash;
            float side = 1f / MathF.Sqrt(s);
            return new Vector3(side, s, side);
        }
    }

    /// <summary>The mirror image (left and right swapped), so one-sided poses come in both hands.</summary>
    public readonly BodyPose Mirrored() => new()
    {
        HipsOffset = HipsOffset with { X = -HipsOffset.X },
        Hips = Flip(Hips),
        Squash = Squash,
        Spine = Flip(Spine),
        Head = Flip(Head),
        ArmL = Flip(ArmR),
        ArmR = Flip(ArmL),
        LegL = Flip(LegR),
        LegR = Flip(LegL),
        FootL = Flip(FootR),
        FootR = Flip(FootL),
    };

    private static Vector3 Flip(Vector3 e) => new(e.X, -e.Y, -e.Z);
}
