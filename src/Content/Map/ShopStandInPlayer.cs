using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game;

namespace RunwayRush.Content;

/// <summary>
/// A walker for scenes that have no player controller yet (the developer's shop run): a chibi
/// figure tagged "Player" that walks under the movement joystick relative to the camera holder at
/// 5 units per second and turns its model toward the way it goes. Its navigation agent keeps it
/// off shelves and walls. It takes nothing from shelves: that is the player controller's work.
/// </summary>
public sealed class ShopStandInPlayer : Behaviour
{
    public const float WalkSpeed = 5f;
    public const float TurnSpeed = 720f;

    public Character? character;
    public Transform? model;

    public static ShopStandInPlayer Build(Vector3 at)
    {
        var root = CharacterRig.Build(null, new RigOptions { Name = "Player" });
        root.Tag = "Player";
        root.Transform.Position = at;
        root.AddComponent<KinematicBody>();
        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = 0.25f;
        body.Height = 1.3f;
        body.Center = new Vector3(0f, 0.65f, 0f);
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = WalkSpeed;
        agent.Radius = 0.3f;
        var walker = root.AddComponent<ShopStandInPlayer>();
        walker.character = root.GetComponent<Character>();
        walker.model = root.Transform.Find("model");
        return walker;
    }

    protected override void Update()
    {
        var stick = UIManager.Exists() && UIManager.ins.moveJoystick != null
            ? UIManager.ins.moveJoystick.GetComponentInChildren<Joystick>()
            : null;
        var d = stick?.Direction ?? Vector2.Zero;
        float m = MathF.Min(1f, d.Length());
        if (character?.anim != null) character.anim.SetFloat("Speed", m, 0.1f, Time.DeltaTime);
        var holder = CameraController.Exists() ? CameraController.ins.camHolder : null;
        var f = Flat(holder?.Forward ?? Vector3.UnitZ);
        var r = Flat(holder?.Right ?? Vector3.UnitX);
        var v = f * d.Y + r * d.X;
        Transform.Position += v * WalkSpeed * Time.DeltaTime;
        if (v.LengthSquared() > 1e-10f && model != null)
        {
            var target = MathUtil.LookRotation(v, Vector3.UnitY);
            model.Rotation = MathUtil.RotateTowards(model.Rotation, target, TurnSpeed * Time.DeltaTime);
        }
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;
    }
}
