using RunwayRush.Engine;

namespace RunwayRush.Content.Show;

/// <summary>
/// Makes the results arrow swing like a pendulum bob: it leans into its motion, most at the
/// middle of the bar where it moves fastest, and stands upright at the ends. Reads how far the
/// arrow moved since the last frame; frozen, it stands straight.
/// </summary>
public sealed class ArrowLean : Behaviour
{
    public Image image = null!;
    /// <summary>Canvas units per second that make the fullest lean.</summary>
    public float fullSpeed = 1000f;

    [NonCloned] private float _lastX = float.NaN;
    [NonCloned] private int _step = int.MinValue;

    protected override void OnEnable() => _lastX = float.NaN;

    protected override void LateUpdate()
    {
        float x = image.RectTransform.AnchoredPosition.X;
        float dt = Time.DeltaTime;
        float v = float.IsNaN(_lastX) || dt <= 0f ? 0f : (x - _lastX) / dt;
        _lastX = x;
        int step = (int)MathF.Round(Math.Clamp(v / fullSpeed, -1f, 1f) * ShowArt.ArrowLeanSteps);
        if (step == _step) return;
        _step = step;
        image.Sprite = ShowArt.ArrowLeaning(step);
    }
}
