using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// The body's animator: "Move" (idle, walk and run blended by "Speed"), the five celebrations,
/// the catwalk poses, and "Sit" for the salon chair ("SitTrigger" in, "StandTrigger" back to
/// "Move"). The controller and its clips are shared by every figure.
/// </summary>
public static partial class CharacterClips
{
    public const string Move = "Move";
    public const string Sit = "Sit";
    public const string SitTrigger = "SitTrigger";
    public const string StandTrigger = "StandTrigger";
    public const string Speed = "Speed";

    private static readonly Lazy<AnimatorController> Body = new(() => Controller("body", (Pose pose, in BodyPose p, Motion _) => ApplyBody(pose, p)));

    public static AnimatorController BodyController => Body.Value;

    public static Animator AddBodyAnimator(GameObject rig)
    {
        var a = rig.AddComponent<Animator>();
        a.Controller = Body.Value;
        return a;
    }

    /// <summary>Every state name of the body (and of animated garments, which mirror it).</summary>
    public static IEnumerable<string> StateNames =>
        new[] { Move, "Dance", "Excited", "Jump", "Cheer", "Cute", Sit }.Concat(BodyMotion.CatwalkPoses);

    /// <summary>Writes a body pose (offsets from the rest pose) onto the rig's bones.</summary>
    public static void ApplyBody(Pose pose, in BodyPose p)
    {
        pose.OffsetFromRest(RigBones.Hips, p.HipsOffset);
        pose.RotateFromRest(RigBones.Hips, p.Hips);
        pose.SetLocalScale(RigBones.Hips, p.SquashScale);
        pose.RotateFromRest(RigBones.Spine, p.Spine);
        pose.RotateFromRest(RigBones.Head, p.Head);
        pose.RotateFromRest(RigBones.ArmL, p.ArmL);
        pose.RotateFromRest(RigBones.ArmR, p.ArmR);
        pose.RotateFromRest(RigBones.LegL, p.LegL);
        pose.RotateFromRest(RigBones.LegR, p.LegR);
        pose.RotateFromRest(RigBones.FootL, p.FootL);
        pose.RotateFromRest(RigBones.FootR, p.FootR);
    }

    /// <summary>What a motion adds to flowing garments beyond what the pose shows (spins flare, jumps lift).</summary>
    public delegate void PoseWriter(Pose pose, in BodyPose body, Motion motion);

    /// <summary>The state a pose came from and where in it (for garments that react to spins and hops).</summary>
    public readonly record struct Motion(string State, float Time, float Speed, float Phase);

    /// <summary>A controller with the body's states and transitions whose clips hand their pose to a writer.</summary>
    public static AnimatorController Controller(string name, PoseWriter write)
    {
        var c = new AnimatorController { Name = name };
        c.AddParameter(Speed, AnimatorParameterType.Float);
        c.AddParameter(SitTrigger, AnimatorParameterType.Trigger);
        c.AddParameter(StandTrigger, AnimatorParameterType.Trigger);

        var move = new BlendTree1D(Move, Speed)
            .Add(Clip("Idle", BodyMotion.IdleLoop, true, (t, _) => BodyMotion.Idle(t), write), 0f)
            .Add(Clip("Walk", BodyMotion.WalkPeriod, true, (t, _) => BodyMotion.Walk(t / BodyMotion.WalkPeriod), write), 0.5f)
            .Add(Clip("Run", BodyMotion.RunPeriod, true, (t, _) => BodyMotion.Run(t / BodyMotion.RunPeriod), write), 1f);
        c.AddState(Move, move);
        c.AddState("Dance", Clip("Dance", BodyMotion.DanceLoop, true, (t, _) => BodyMotion.Dance(t), write));
        c.AddState("Excited", Clip("Excited", BodyMotion.ExcitedLoop, true, (t, _) => BodyMotion.Excited(t), write));
        c.AddState("Jump", Clip("Jump", BodyMotion.JumpLoop, true, (t, _) => BodyMotion.Jump(t), write));
        c.AddState("Cheer", Clip("Cheer", BodyMotion.CheerLoop, true, (t, _) => BodyMotion.Cheer(t), write));
        c.AddState("Cute", Clip("Cute", BodyMotion.CuteLoop, true, (t, _) => BodyMotion.Cute(t), write));
        foreach (var pose in BodyMotion.CatwalkPoses)
        {
            string n = pose;
            c.AddState(n, Clip(n, BodyMotion.PoseLength, false, (t, _) => BodyMotion.TryPose(n, t, out var p) ? p : BodyPose.Rest, write));
        }
        c.AddState(Sit, Clip(Sit, BodyMotion.SitLoop, true, (t, _) => BodyMotion.Sit(t), write));
        c.DefaultState = Move;
        c.AddTransition(Move, Sit, 0.3f).WhenSet(SitTrigger);
        c.AddTransition(Sit, Move, 0.3f).WhenSet(StandTrigger);
        return c;
    }

    private static AnimationClip Clip(string name, float length, bool loop, Func<float, Animator, BodyPose> motion, PoseWriter write) =>
        new(name, length, loop, (pose, time, animator) =>
        {
            var body = motion(time, animator);
            float speed = animator.GetFloat(Speed);
            write(pose, body, new Motion(name, time, speed, length > 0 ? time / length : 0f));
        });
}
