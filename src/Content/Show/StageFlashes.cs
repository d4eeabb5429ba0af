using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Show;

/// <summary>
/// The audience's cameras going off: whenever the rating screen's white flash appears, one or two
/// of the flash bulbs held over the audience light up (a hot core in a gold halo) and shrink away
/// within a fraction of a second. Watches the flash object rather than being called, so the
/// show's code knows nothing of it.
/// </summary>
public sealed class StageFlashes : Behaviour
{
    public const float BurstSeconds = 0.18f;

    public GameObject? whitePanel;
    /// <summary>The bursts, each shown only while lit; scaled from their rest size.</summary>
    public List<Transform> bursts = new();

    [NonCloned] private float[] _life = Array.Empty<float>();
    [NonCloned] private bool _wasOn;

    protected override void OnEnable()
    {
        _wasOn = false;
        foreach (var b in bursts) b.GameObject.SetActive(false);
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
                if (b.GameObject.ActiveSelf) b.GameObject.SetActive(false);
                continue;
            }
            _life[i] -= Time.DeltaTime;
            float k = MathUtil.Clamp01(_life[i] / BurstSeconds);
            if (!b.GameObject.ActiveSelf) b.GameObject.SetActive(true);
            float s = 0.35f + 0.9f * k;
            b.LocalScale = new Vector3(s, s, s);
        }
    }
}
