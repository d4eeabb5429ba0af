namespace RunwayRush.DevTools;

/// <summary>
/// The bot's own seeded random numbers (xorshift64*). Kept apart from the game's <c>Rand</c> so
/// the bot's choices never shift the game's draws, and the same seed replays the same choices.
/// </summary>
public sealed class BotDice
{
    private ulong _state;

    public BotDice(int seed)
    {
        _state = 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed;
        if (_state == 0) _state = 1;
        for (int i = 0; i < 4; i++) Next();
    }

    private ulong Next()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Value => (Next() >> 40) / (float)(1UL << 24);

    /// <summary>Uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : min + (int)(Next() % (ulong)(maxExclusive - min));

    /// <summary>Uniform in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public bool Chance(float probability) => probability >= 1f || (probability > 0f && Value < probability);
}
