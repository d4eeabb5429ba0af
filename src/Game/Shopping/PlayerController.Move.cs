using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Shopping;

// Walking under the joystick, relative to the camera holder, and turning the circles, the rating
// badge and the title toward the camera.
public partial class PlayerController
{
    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    protected override void Update()
    {
        if (!isPerforming) ControlMove();
    }

    /// <summary>One frame of walking: the root moves, <see cref="model"/> turns toward the walk.</summary>
    public void ControlMove()
    {
        var d = joystick.Direction;
        float m = d.Length();
        if (itemAdvancedShirt != null) itemAdvancedShirt.speed = m;
        if (itemDress != null) itemDress.speed = m;
        if (itemAdvancedSkirt != null) itemAdvancedSkirt.speed = m;
        anim.SetFloat("Speed", m, motionSmoothTime, Time.DeltaTime);

        var holder = CameraController.ins.camHolder;
        var f = FlatDirection(holder.Forward);
        var r = FlatDirection(holder.Right);
        var v = f * d.Y + r * d.X;
        Transform.Position += v * WalkSpeed * Time.DeltaTime;
        if (v != Vector3.Zero)
        {
            var facing = MathUtil.LookRotation(v, Vector3.UnitY);
            model.Rotation = MathUtil.RotateTowards(model.Rotation, facing, rotationSpeed * Time.DeltaTime);
        }
    }

    /// <summary>A direction laid flat and normalised; one of length 1e-5 or less becomes zero.</summary>
    internal static Vector3 FlatDirection(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        float length = flat.Length();
        return length > 1e-5f ? flat / length : Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var eye = camera.Transform.Position;

        backupCircle.Transform.LookAt(eye);
        var q = backupCircle.Transform.Rotation * HalfTurn;
        backupCircle.Transform.Rotation = q;
        mainCircle.Transform.Rotation = q;
        rateRot.LookAt(eye);
        rateRot.LocalEulerAngles = new Vector3(0f, rateRot.LocalEulerAngles.Y, 0f);
        textHolder.LookAt(eye);
        textHolder.Rotation = q;
    }
}
