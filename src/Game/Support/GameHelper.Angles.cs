using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Support;

public static partial class GameHelper
{
    /// <summary>Angle in degrees of the way from t to target in the x-y plane, minus 90.</summary>
    public static float GetAngle(Transform t, Transform target) => GetAngle(t.Position, target.Position);

    public static float GetAngle(Vector3 t, Vector3 target) => Degrees(target.Y - t.Y, target.X - t.X) - 90f;

    public static float GetAngle(Vector3 v) => Degrees(v.Y, v.X);

    public static float GetAngle(Vector2 v) => Degrees(v.Y, v.X);

    /// <summary>As <see cref="GetAngle(Transform, Transform)"/> but plus 90.</summary>
    public static float GetAngleZero(Transform t, Transform target)
    {
        Vector3 a = t.Position, b = target.Position;
        return Degrees(b.Y - a.Y, b.X - a.X) + 90f;
    }

    /// <summary>Moves t toward b by the step s without overshooting.</summary>
    public static float Lerp(float t, float b, float s) => t < b ? MathF.Min(t + s, b) : MathF.Max(t - s, b);

    private static float Degrees(float y, float x) => MathF.Atan2(y, x) * (180f / MathF.PI);
}
