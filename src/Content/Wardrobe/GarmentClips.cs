using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Animators of flowing garments. A garment's controller has the body's states and parameters,
/// so restarting both together (the outfit model does) keeps them in step: its clips compute the
/// same body pose, copy it to the garment's follower nodes ("G.ArmL" turns like "ArmL") and swing
/// the flowing parts from it: hems flare with the stride, speed, spins and hops; tails trail back.
/// </summary>
public static class GarmentClips
{
    public const string Prefix = "G.";

    public static Animator AddGarmentAnimator(GameObject root, GarmentRig rig)
    {
        var a = root.AddComponent<Animator>();
        a.Controller = ControllerFor(rig);
        return a;
    }

    public static AnimatorController ControllerFor(GarmentRig rig)
    {
        var follows = rig.Follows.ToArray();
        // The follower names are made once here, not on every frame of every garment.
        var followers = follows.Select(b => Prefix + b).ToArray();
        var flares = rig.Flares.ToArray();
        var trails = rig.Trails.ToArray();
        float flow = rig.Flow;
        return CharacterClips.Controller("garment", (Pose pose, in BodyPose body, CharacterClips.Motion m) =>
        {
            for (int i = 0; i < follows.Length; i++) pose.RotateFromRest(followers[i], EulerOf(body, follows[i]));
            if (flares.Length > 0)
            {
                var (rot, scale) = Flare(body, m, flow);
                foreach (var f in flares)
                {
                    pose.RotateFromRest(f, rot);
                    pose.SetLocalScale(f, scale);
                }
            }
            if (trails.Length > 0)
            {
                var rot = Trail(body, m, flow);
                foreach (var t in trails) pose.RotateFromRest(t, rot);
            }
        });
    }

    public static Vector3 EulerOf(in BodyPose p, string bone) => bone switch
    {
        RigBones.Spine => p.Spine,
        RigBones.Head => p.Head,
        RigBones.ArmL => p.ArmL,
        RigBones.ArmR => p.ArmR,
        RigBones.LegL => p.LegL,
        RigBones.LegR => p.LegR,
        RigBones.FootL => p.FootL,
        RigBones.FootR => p.FootR,
        _ => Vector3.Zero,
    };

    /// <summary>A hem's turn (degrees) and scale: it leans toward the leading leg, lags the hips and opens with speed.</summary>
    public static (Vector3 rotation, Vector3 scale) Flare(in BodyPose p, CharacterClips.Motion m, float flow)
    {
        float lead = MathF.Max(-p.LegL.X, -p.LegR.X);
        float spread = MathF.Abs(p.LegL.X - p.LegR.X) + MathF.Abs(p.LegL.Z - p.LegR.Z);
        float flutter = MathF.Sin(m.Phase * MathF.PI * 4f) * m.Speed;
        float open = 1f + flow * (spread / 220f + m.Speed * 0.08f + 0.02f * flutter);
        if (m.State == "PoseTwirl" && m.Time < 1.3f) open += flow * 0.35f * MathF.Sin(MathF.Min(m.Time / 1.1f, 1f) * MathF.PI);
        if (p.HipsOffset.Y > 0.02f) open += flow * p.HipsOffset.Y * 0.9f;
        var rot = new Vector3(-lead * 0.22f * flow - 3f * m.Speed * flow, -p.Hips.Y * 0.15f, -p.Hips.Z * 0.5f * flow + 3f * flutter * flow);
        return (rot, new Vector3(open, 1f - (open - 1f) * 0.25f, open));
    }

    /// <summary>Tails and capes lift behind with speed and swing with the hips.</summary>
    public static Vector3 Trail(in BodyPose p, CharacterClips.Motion m, float flow)
    {
        float flutter = MathF.Sin(m.Phase * MathF.PI * 4f);
        float lift = flow * (m.Speed * 28f + 4f * flutter * m.Speed + MathF.Max(0f, p.HipsOffset.Y) * 60f);
        return new Vector3(lift, 0, -p.Hips.Z * 0.8f * flow);
    }
}
