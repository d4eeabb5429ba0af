namespace RunwayRush.Engine;

/// <summary>Layer masks are plain ints: bit n set means layer n (0-31) is included.</summary>
public static class LayerMask
{
    public const int All = ~0;

    public const int None = 0;

    public static int GetMask(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layers), "layer must be 0 to 31");
            mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => layer is >= 0 and <= 31 && (mask & (1 << layer)) != 0;
}
