using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content;

/// <summary>
/// The audience's cameras going off: whenever the rating screen's white flash appears, one or two
/// of the flash bursts held over the audience light up and fade within a fraction of a second.
/// Watches the flash object rather than being called, so the show's code knows nothing of it.
/// </summary>
public sealed class StageFlashes : Behaviour
{
    public const float BurstSeconds = 0.16f;

    public GameObject? whitePanel;
    public List<SpriteRenderer> bursts = new();
    public float burstSize = 0.9f;

    [NonCloned] private float[] _life = Array.Empty<float>();
    [NonCloned] private bool _wasOn;

    protected override void OnEnable()
    {
        _wasOn = false;
        foreach (var b in bursts) b.Enabled = false;
    }

    protected override void Update()
    {
        if (_life.Length != bursts.Count) _life = new float[bursts.Count];
        bool on = whitePanel != null && whitePanel.ActiveInHierarchy;
        if (on && !_wasOn && bursts.Count > 0)
        {
            int count = 1 + Rand.Range(0, 2);
            for (int i = 0; i < count; i++) _life[Rand.Range(0, bursts.Count)] = BurstSeconds;
        }
        _wasOn = on;
        for (int i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            if (_life[i] <= 0f)
            {
                if (b.Enabled) b.Enabled = false;
                continue;
            }
            _life[i] -= Time.DeltaTime;
            float k = MathUtil.Clamp01(_life[i] / BurstSeconds);
            b.Enabled = true;
            float s = burstSize * (1.3f - 0.5f * k);
            b.Size = new Vector2(s, s);
            b.Color = Color.White.WithAlpha(k);
        }
    }
}
