/*
 * Expands one integer seed into four state words and steps them to produce 32-bit values. Equal
 * seeds repeat the same sequence, and Reseed restarts it at any time.
 */
namespace RunwayRush.Engine;

/// <summary>One seeded xoshiro128** generator: a runtime's, or a thread's own outside any run.</summary>
internal sealed class RandomGenerator
{
    private uint _s0, _s1, _s2, _s3;

    public RandomGenerator(int seed) => Reseed(seed);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        // The cast through uint keeps a negative seed from sign-extending: -1 enters as
        // 4294967295.
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        _s0 = (uint)SplitMix(ref z);
        _s1 = (uint)SplitMix(ref z);
        _s2 = (uint)SplitMix(ref z);
        _s3 = (uint)SplitMix(ref z);
        // An all-zero state would only ever produce zeros, so one bit is forced on.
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

    public uint Next()
    {
        uint result = RotL(_s1 * 5, 7) * 9;
        // Saved before _s1 changes; the updates below feed each other, so their order is part of
        // the sequence.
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
}
