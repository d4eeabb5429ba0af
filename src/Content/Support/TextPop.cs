using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Support;

/// <summary>
/// The count-down's animation: while enabled, every new text of the label pops it in large and
/// settles it, fading out towards the end of each second. Re-enabling restarts it.
/// </summary>
public sealed class TextPop : Behaviour
{
    public Text label = null!;
    public float StartScale = 1.8f;

    [NonCloned] private string _shown = "";
    [NonCloned] private float _t;

    protected override void OnEnable()
    {
        _shown = "";
        _t = 0f;
    }

    protected override void OnDisable()
    {
        label.Transform.LocalScale = Vector3.One;
        label.Alpha = 1f;
    }

    protected override void Update()
    {
        if (label.Value != _shown)
        {
            _shown = label.Value;
            _t = 0f;
        }
        _t += Time.DeltaTime;
        float grow = MathUtil.Clamp01(_t / 0.25f);
        float ease = 1f - (1f - grow) * (1f - grow);
        float scale = StartScale + (1f - StartScale) * ease;
        label.Transform.LocalScale = new Vector3(scale, scale, 1f);
        label.Alpha = _t < 0.7f ? 1f : MathUtil.Clamp01(1f - (_t - 0.7f) / 0.3f) * 0.8f + 0.2f;
    }
}
