using System.Numerics;

namespace RunwayRush.Engine;

public abstract partial class Tween
{
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, k) => a + (b - a) * k;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, k) => a + (b - a) * k;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, k) => a + (b - a) * k;
    private static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, k) => Color.Lerp(a, b, k);
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> SlerpRotation =
        static (a, b, k) => Quaternion.Normalize(Quaternion.Slerp(a, b, k)); // Slerp takes the shortest way

    /// <summary>Tweens any float reached through a getter and a setter; give it an owner with SetTarget.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new ValueTween<float>(Check(getter), Check(setter), endValue, duration, LerpFloat);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new ValueTween<Vector2>(Check(getter), Check(setter), endValue, duration, LerpVector2);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new ValueTween<Vector3>(Check(getter), Check(setter), endValue, duration, LerpVector3);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ValueTween<Color>(Check(getter), Check(setter), endValue, duration, LerpColor);

    /// <summary>Tweens a rotation the shortest way.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        new ValueTween<Quaternion>(Check(getter), Check(setter), Quaternion.Normalize(endValue), duration, SlerpRotation);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds (scaled unless SetUpdate(true)).</summary>
    public static Tween DelayedCall(float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new CallTween().SetDelay(delay).OnComplete(callback);
    }

    /// <summary>
    /// Kills every tween of the target; a game object also stands for its components. With
    /// <paramref name="complete"/> they jump to their end and complete. Returns how many were killed.
    /// </summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Runtime.Current.FindSystem<TweenSystem>()?.KillTarget(target, complete) ?? 0;
    }

    /// <summary>The number of running tweens of the target (a game object counts its components' too).</summary>
    public static int CountOf(object target) => Runtime.Current.FindSystem<TweenSystem>()?.CountOf(target) ?? 0;

    private static T Check<T>(T value) where T : Delegate => value ?? throw new ArgumentNullException(nameof(value));
}
