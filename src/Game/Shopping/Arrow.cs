using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// One arrow of the tutorial's trail, a child of the tutorial shelf's node: it faces the shelf and
/// flows toward it at 2 units a second, starts again 40 units out once within 1 of it, and shows
/// its picture only between the player and the shelf.
/// </summary>
public class Arrow : Behaviour
{
    public const float Speed = 2f;
    public const float Restart = 40f;

    public SpriteRenderer spr = null!;

    protected override void Update()
    {
        var parent = Transform.Parent;
        if (parent is null) return;
        var target = parent.Position;
        var t = Transform;
        if (Vector3.DistanceSquared(t.Position, target) > 1e-8f) t.LookAt(target);
        t.Position += t.Forward * (Speed * Time.DeltaTime);
        float distance = Vector3.Distance(t.Position, target);
        if (distance <= 1f)
        {
            t.LocalPosition = new Vector3(0f, 0f, Restart);
            distance = Vector3.Distance(t.Position, target);
        }
        spr.Enabled = distance <= Vector3.Distance(PlayerController.ins.Transform.Position, target);
    }
}
