/*
 * Queues delayed completions for Update to run, and draws random numbers from one seeded state, so
 * the order of draws decides the results.
 */
using RunwayRush.Engine;

namespace RunwayRush.Platform.Local;

/// <summary>The native-ad SDK's timers, run on the main thread each frame on unscaled time; a private random stream for fills.</summary>
internal sealed class LocalNativeAdSdkHost : Behaviour
{
    private readonly List<(float Due, Action Run)> _timers = new();
    private ulong _rng = (ulong)(uint)Rand.CurrentSeed * 0xD1B54A32D192ED03UL + 0x632BE59BD9B4E019UL;

    public void After(float seconds, Action run) => _timers.Add((Time.UnscaledTime + Math.Max(0f, seconds), run));

    protected override void Update()
    {
        if (_timers.Count == 0) return;
        float now = Time.UnscaledTime;
        // Copied out first, so a completion may call After mid-loop; its timer waits for a later
        // Update.
        var due = _timers.Where(t => t.Due <= now + 1e-4f).ToList();
        if (due.Count == 0) return;
        _timers.RemoveAll(t => t.Due <= now + 1e-4f);
        foreach (var (_, run) in due)
        {
            try { run(); }
            catch (Exception e) { Log.Exception(e, "LocalNativeAdSdk - a completion failed"); }
        }
    }

    public double NextDouble()
    {
        // A zero state would stay zero through the shifts below.
        ulong x = _rng == 0 ? 0x9E3779B97F4A7C15UL : _rng;
        x ^= x >> 12;
        x ^= x << 25;
        x ^= x >> 27;
        _rng = x;
        // The top 53 bits, scaled to at least 0 and below 1.
        return ((x * 0x2545F4914F6CDD1DUL) >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>
    /// A draw of 0.99 with 4 gives 3; an empty range gives 0 without advancing the state.
    /// </summary>
    public int NextInt(int maxExclusive) => maxExclusive <= 0 ? 0 : (int)(NextDouble() * maxExclusive);
}
