using System.Numerics;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Exact-length arrays of released static chunks, handed out again to the next merge that needs
/// the same length. A region that hides a shelf and shows it again alternates between two sets of
/// lengths, so after its first round trip its re-merges take their arrays from here instead of
/// allocating new ones. Kept under <see cref="MaxBytes"/>; what does not fit is left to the GC.
/// </summary>
internal sealed class ChunkArrayPool
{
    public const long MaxBytes = 24L * 1024 * 1024;

    private readonly Dictionary<int, Stack<Vector3[]>> _vec3 = new();
    private readonly Dictionary<int, Stack<Vector2[]>> _vec2 = new();
    private readonly Dictionary<int, Stack<byte[]>> _bytes = new();
    private readonly Dictionary<int, Stack<ushort[]>> _ushorts = new();
    private long _held;

    /// <summary>Bytes of arrays waiting to be handed out again.</summary>
    public long HeldBytes => _held;

    public Vector3[] Vector3s(int length) => Take(_vec3, length, 12);
    public Vector2[] Vector2s(int length) => Take(_vec2, length, 8);
    public byte[] Bytes(int length) => Take(_bytes, length, 1);
    public ushort[] UShorts(int length) => Take(_ushorts, length, 2);

    /// <summary>Takes back the arrays of chunks nothing draws any more (their batch was replaced or dropped).</summary>
    public void Return(IReadOnlyList<MeshChunk> chunks)
    {
        foreach (var c in chunks)
        {
            long size = c.Positions.Length * 12L + c.Normals.Length * 12L + c.Uvs.Length * 8L + c.Colors.Length + c.Indices.Length * 2L;
            if (_held + size > MaxBytes) continue;
            _held += size;
            Put(_vec3, c.Positions);
            Put(_vec3, c.Normals);
            Put(_vec2, c.Uvs);
            Put(_bytes, c.Colors);
            Put(_ushorts, c.Indices);
        }
    }

    private T[] Take<T>(Dictionary<int, Stack<T[]>> pool, int length, int elementSize)
    {
        if (length == 0) return [];
        if (pool.TryGetValue(length, out var stack) && stack.TryPop(out var array))
        {
            _held -= (long)length * elementSize;
            return array;
        }
        return new T[length];
    }

    private static void Put<T>(Dictionary<int, Stack<T[]>> pool, T[] array)
    {
        if (array.Length == 0) return;
        if (!pool.TryGetValue(array.Length, out var stack)) pool[array.Length] = stack = new Stack<T[]>();
        stack.Push(array);
    }
}
