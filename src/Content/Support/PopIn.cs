using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Support;

/// <summary>
/// An appear animation: each time it is enabled the element grows from <see cref="From"/> to its
/// full size with a small overshoot. Disabling and enabling it plays it again from the start.
/// </summary>
public sealed class PopIn : Behaviour
{
    public float From = 0.6f;
    public float Duration = 0.28f;

    [NonCloned] private float _t = -1f;

    protected override void OnEnable()
    {
        _t = 0f;
        Apply(0f);
    }

    protected override void OnDisable()
    {
        _t = -1f;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        if (_t < 0f) return;
        _t += Time.UnscaledDeltaTime;
        float k = MathUtil.Clamp01(_t / Duration);
        Apply(k);
        if (k >= 1f) _t = -1f;
    }

    private void Apply(float k)
    {
        // An out-back curve: passes 1 by about 8 % before settling.
        const float s = 1.70158f;
        float x = k - 1f;
        float eased = 1f + (s + 1f) * x * x * x + s * x * x;
        float scale = From + (1f - From) * eased;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
