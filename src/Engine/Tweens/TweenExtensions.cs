using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>Transform tweens, each owned by the transform (they die with it).</summary>
public static class TweenExtensions
{
    public static Tween DoMove(this Transform t, Vector3 endValue, float duration) =>
        Tween.To(() => t.Position, v => t.Position = v, endValue, duration).SetTarget(t);

    public static Tween DoLocalMove(this Transform t, Vector3 endValue, float duration) =>
        Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, endValue, duration).SetTarget(t);

    /// <summary>Moves the world height only; the other axes stay free for other code.</summary>
    public static Tween DoMoveY(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, endValue, duration).SetTarget(t);

    /// <summary>Moves the local height only.</summary>
    public static Tween DoLocalMoveY(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, endValue, duration).SetTarget(t);

    /// <summary>Turns to world Euler angles (degrees) the shortest way.</summary>
    public static Tween DoRotate(this Transform t, Vector3 endEuler, float duration) =>
        t.DoRotateQuaternion(MathUtil.Euler(endEuler), duration);

    /// <summary>Turns to local Euler angles (degrees) the shortest way.</summary>
    public static Tween DoLocalRotate(this Transform t, Vector3 endEuler, float duration) =>
        t.DoLocalRotateQuaternion(MathUtil.Euler(endEuler), duration);

    public static Tween DoRotateQuaternion(this Transform t, Quaternion endValue, float duration) =>
        Tween.To(() => t.Rotation, q => t.Rotation = q, endValue, duration).SetTarget(t);

    public static Tween DoLocalRotateQuaternion(this Transform t, Quaternion endValue, float duration) =>
        Tween.To(() => t.LocalRotation, q => t.LocalRotation = q, endValue, duration).SetTarget(t);

    public static Tween DoScale(this Transform t, Vector3 endValue, float duration) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, endValue, duration).SetTarget(t);

    public static Tween DoScale(this Transform t, float endValue, float duration) =>
        t.DoScale(new Vector3(endValue), duration);

    /// <summary>Kills the tweens owned by this object (for a game object, by its components too).</summary>
    public static int DoKill(this EngineObject target, bool complete = false) => Tween.Kill(target, complete);
}
