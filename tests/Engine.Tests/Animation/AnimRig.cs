using System.Numerics;

namespace RunwayRush.Engine.Tests;

/// <summary>
/// A tiny rig (Body > Hips > Spine, ArmL) with constant-pose clips whose values are easy to check:
/// "Idle" bends the spine 10 degrees, "Walk" raises the arm 40, "Run" raises it 80, "Jump" lifts the
/// hips 0.2 and is not looping (0.5 s). "Move" is a blend tree of Idle / Walk / Run by "Speed".
/// </summary>
internal sealed class AnimRig
{
    public readonly HeadlessHost Host = new();
    public readonly GameObject Body;
    public readonly Transform Hips, Spine, Arm;
    public readonly Animator Animator;
    public readonly AnimatorController Controller = new();
    public readonly List<string> Events = new();

    public static readonly AnimationClip Idle = new("Idle", 1f, true, (p, _, _) => p.RotateFromRest("Spine", new Vector3(10, 0, 0)));
    public static readonly AnimationClip Walk = new("Walk", 1f, true, (p, _, _) => p.SetLocalRotation("ArmL", MathUtil.Euler(0, 0, 40)));
    public static readonly AnimationClip Run = new("Run", 0.5f, true, (p, _, _) => p.SetLocalRotation("ArmL", MathUtil.Euler(0, 0, 80)));
    public static readonly AnimationClip Jump = new("Jump", 0.5f, false, (p, t, _) => p.OffsetFromRest("Hips", new Vector3(0, 0.4f * t, 0)));

    public AnimRig()
    {
        Body = new GameObject("Body");
        Hips = new GameObject("Hips", Body.Transform).Transform;
        Hips.LocalPosition = new Vector3(0, 1, 0);
        Spine = new GameObject("Spine", Hips).Transform;
        Arm = new GameObject("ArmL", Spine).Transform;
        Controller.AddParameter("Speed", AnimatorParameterType.Float);
        Controller.AddState("Move", new BlendTree1D("Move", "Speed").Add(Idle, 0f).Add(Walk, 0.5f).Add(Run, 1f));
        Controller.AddState("Idle", Idle);
        Controller.AddState("Jump", Jump);
        Animator = Body.AddComponent<Animator>();
        Animator.Controller = Controller;
        Animator.OnClipEvent = Events.Add;
    }

    public float ArmAngle => MathUtil.ToEuler(Arm.LocalRotation).Z;

    public float SpineAngle => MathUtil.ToEuler(Spine.LocalRotation).X;
}
