namespace RunwayRush.Engine;

/// <summary>
/// The engine's seeded uniform random numbers (xoshiro128**). Integer ranges exclude the maximum,
/// float ranges include it, as the game code expects.
/// </summary>
public static class Rand
{
    private static uint _s0, _s1, _s2, _s3;

    static Rand() => Seed(Environment.TickCount);

    public static int CurrentSeed { get; private set; }

    public static void Seed(int seed)
    {
        CurrentSeed = seed;
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        _s0 = (uint)SplitMix(ref z);
        _s1 = (uint)SplitMix(ref z);
        _s2 = (uint)SplitMix(ref z);
        _s3 = (uint)SplitMix(ref z);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    private static ulong SplitMix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    private static uint Next()
    {
        uint result = RotL(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotL(_s3, 11);
        return result;
    }

    private static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>Uniform in [0, 1].</summary>
    public static float Value => ToUnit(Next());

    // The top 24 bits over 2^24 - 1: both 0 and 1 are reachable, so float ranges include their maximum.
    internal static float ToUnit(uint bits) => (bits >> 8) / (float)((1 << 24) - 1);

    /// <summary>Uniform integer in [min, maxExclusive); returns min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        ulong span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)((Next() * span) >> 32));
    }

    /// <summary>Uniform float in [min, maxInclusive].</summary>
    public static float Range(float min, float maxInclusive) => min + (maxInclusive - min) * Value;

    public static bool Chance(float probability) => probability >= 1f || Value < probability;
}
