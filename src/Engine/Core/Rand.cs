namespace RunwayRush.Engine;

/// <summary>
/// The engine's seeded uniform random numbers (xoshiro128**). Integer ranges exclude the maximum,
/// float ranges include it, as the game code expects.
///
/// The generator belongs to the current runtime: <see cref="Seed"/> seeds it, and a fresh runtime
/// starts from <see cref="DefaultSeed"/>, so a run nobody seeded is still reproducible (the App
/// seeds from --seed or the clock). On a thread that runs no runtime (content built outside a
/// run) the calls use that thread's own generator, which also starts from <see cref="DefaultSeed"/>.
/// </summary>
public static class Rand
{
    /// <summary>The seed of a fresh runtime's generator and of a thread's own generator.</summary>
    public const int DefaultSeed = 0;

    [ThreadStatic] private static RandomGenerator? _threadGenerator;

    private static RandomGenerator Generator =>
        Runtime.CurrentOrNull?.Random ?? (_threadGenerator ??= new RandomGenerator(DefaultSeed));

    /// <summary>The seed the generator in use was last seeded with.</summary>
    public static int CurrentSeed => Generator.Seed;

    public static void Seed(int seed) => Generator.Reseed(seed);

    /// <summary>Uniform in [0, 1].</summary>
    public static float Value => ToUnit(Generator.Next());

    // The top 24 bits over 2^24 - 1: both 0 and 1 are reachable, so float ranges include their maximum.
    internal static float ToUnit(uint bits) => (bits >> 8) / (float)((1 << 24) - 1);

    /// <summary>Uniform integer in [min, maxExclusive); returns min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        ulong span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)((Generator.Next() * span) >> 32));
    }

    /// <summary>Uniform float in [min, maxInclusive].</summary>
    public static float Range(float min, float maxInclusive) => min + (maxInclusive - min) * Value;

    public static bool Chance(float probability) => probability >= 1f || Value < probability;
}
