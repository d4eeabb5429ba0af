using System.Numerics;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Arrays for merged chunks, taken back when their batch is replaced or dropped (or, for an
/// uploaded mesh, once the GPU has it) and handed out to the next merge that fits. An array
/// waits in the bucket of the largest power of two it holds, and a request for n takes from the
/// bucket of the smallest power of two at or above n, so whatever it gets is long enough; with
/// nothing pooled a request gets an array of exactly n, as without a pool. A shelf that hides for the
/// camera and shows again re-merges its floor region each time; with the pool those re-merges
/// reuse the arrays of the batches they replace instead of allocating new ones. Keeps at most
/// <see cref="MaxBytes"/>; what does not fit is left to the GC.
/// </summary>
internal sealed class ChunkArrayPool
{
    public const long MaxBytes = 24L * 1024 * 1024;
    private const int MinLength = 64;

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

    /// <summary>Takes back the arrays of chunks nothing draws any more; arrays not handed out by a pool are left alone.</summary>
    public void Return(IReadOnlyList<MeshChunk> chunks)
    {
        foreach (var c in chunks)
        {
            Put(_vec3, c.PositionStore, 12);
            Put(_vec3, c.NormalStore, 12);
            Put(_vec2, c.UvStore, 8);
            Put(_bytes, c.ColorStore, 1);
            Put(_ushorts, c.IndexStore, 2);
        }
    }

    /// <summary>The bucket a request for this length takes from: the power of two at or above it.</summary>
    public static int Capacity(int length) => length <= MinLength ? MinLength : (int)BitOperations.RoundUpToPowerOf2((uint)length);

    private T[] Take<T>(Dictionary<int, Stack<T[]>> pool, int length, int elementSize)
    {
        if (length == 0) return [];
        if (pool.TryGetValue(Capacity(length), out var stack) && stack.TryPop(out var array))
        {
            _held -= (long)array.Length * elementSize;
            return array;
        }
        return new T[length];
    }

    private void Put<T>(Dictionary<int, Stack<T[]>> pool, T[] array, int elementSize)
    {
        long size = (long)array.Length * elementSize;
        if (array.Length < MinLength || _held + size > MaxBytes) return;
        int bucket = (int)BitOperations.RoundUpToPowerOf2((uint)array.Length + 1) >> 1;
        if (!pool.TryGetValue(bucket, out var stack)) pool[bucket] = stack = new Stack<T[]>();
        stack.Push(array);
        _held += size;
    }
}
