using RunwayRush.Engine;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// Fills a radial image from empty to full over and over, on real time (it runs while the game is
/// held still): the take's circle filling up in the wear explanation. Enabling starts it empty.
/// </summary>
public sealed class RadialSweep : Behaviour
{
    public Image image = null!;
    public float Seconds = 1.6f;

    /// <summary>The part of each turn the full circle stays before it empties again.</summary>
    public float Hold = 0.25f;

    [NonCloned] private float _t;

    protected override void OnEnable()
    {
        _t = 0f;
        image.FillAmount = 0f;
    }

    protected override void Update()
    {
        _t = (_t + Time.UnscaledDeltaTime / Seconds) % 1f;
        image.FillAmount = MathUtil.Clamp01(_t / (1f - Hold));
    }
}
