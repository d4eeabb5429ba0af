using RunwayRush.Engine;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// A wall of the shop that gets out of the way: its renderer is off while the player is closer
/// than <see cref="HideDistance"/> or while it is what the camera's occlusion ray hit.
/// The renderer must not be static geometry: switching a merged renderer would re-merge its batch.
/// </summary>
public class Wall : Behaviour
{
    public const float HideDistance = 2.5f;

    public MeshRenderer render = null!;

    protected override void Update()
    {
        bool near = System.Numerics.Vector3.Distance(Transform.Position, PlayerController.ins.Transform.Position) < HideDistance;
        bool blocking = CameraController.ins.hit.GameObject == GameObject;
        render.Enabled = !(near || blocking);
    }
}
