using System.Numerics;

namespace RunwayRush.Game.Shopping;

/// <summary>One named placement of the camera rig: a point and Euler angles in degrees.</summary>
public sealed class CameraPos
{
    public Vector3 pos;
    public Vector3 rot;

    public CameraPos() { }

    public CameraPos(Vector3 pos, Vector3 rot)
    {
        this.pos = pos;
        this.rot = rot;
    }
}
