namespace RunwayRush.Content.Support;

/// <summary>
/// A small deterministic random stream for model generation. Each item model draws its shape and
/// palette from a stream seeded by the item's own key, never from the engine's shared <c>Rand</c>,
/// so a model looks the same in every run and whatever else has consumed random numbers before.
/// </summary>
public struct Seeded
{
    private ulong _state;

    public Seeded(ulong seed) => _state = seed ^ 0x9E3779B97F4A7C15UL;

    /// <summary>A stream keyed by text (FNV-1a over the characters, then mixed).</summary>
    public static Seeded For(string key)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in key)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return new Seeded(h);
    }

    public static Seeded For(int category, int value) => For($"{category}:{value}");

    public ulong NextULong()
    {
        _state += 0x9E3779B97F4A7C15UL;
        ulong z = _state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Value() => (NextULong() >> 40) / (float)(1UL << 24);

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Uniform integer in [min, maxExclusive).</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : min + (int)((NextULong() >> 33) % (ulong)(maxExclusive - min));

    public bool Chance(float p) => Value() < p;

    public T Pick<T>(IReadOnlyList<T> list) => list[Range(0, list.Count)];
}
