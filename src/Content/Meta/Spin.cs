using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Meta;

/// <summary>Turns its element steadily about the screen's axis, on real time (a loading ring).</summary>
public sealed class Spin : Behaviour
{
    /// <summary>Degrees a second; negative turns clockwise as seen on screen.</summary>
    public float degreesPerSecond = -300f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degreesPerSecond * MathUtil.Deg2Rad * Time.UnscaledDeltaTime);
}
