namespace RunwayRush.Engine;

/// <summary>A tween of one value reached through a getter and a setter; lerp is a cached static function.</summary>
internal sealed class ValueTween<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    : Tween(duration) where T : struct
{
    private T _start;

    protected override void CaptureStart() => _start = getter();

    protected override void Apply(float k) => setter(lerp(_start, end, k));
}

/// <summary>A tween with nothing to animate: a delayed call.</summary>
internal sealed class CallTween() : Tween(0f)
{
    protected override void CaptureStart() { }

    protected override void Apply(float k) { }
}
