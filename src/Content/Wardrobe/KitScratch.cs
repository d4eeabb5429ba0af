using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// The lists a <see cref="Kit"/> adds its geometry to, lent by a pool of this thread's and handed
/// back when the kit is built. A stocked shop builds a few hundred models in a second, and lists
/// grown from empty for every part would leave about three times the finished meshes' size behind
/// as garbage; lent lists keep the room they grew to. A few sets are kept, none grown past
/// <see cref="KeptVertices"/> (a huge part's room is not held for the run).
/// </summary>
internal sealed class KitScratch
{
    public const int KeptSets = 8;
    public const int KeptVertices = 1 << 15;

    [ThreadStatic] private static Stack<KitScratch>? t_pool;

    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<Color> Colors = new();
    public readonly List<int> Indices = new();

    /// <summary>The arrays a kit's last build made, which hold its geometry while it has no lists.</summary>
    public sealed record Built(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, Color[] Colors, int[] Indices);

    /// <summary>Empty lists, or (for a kit used again after a build) lists holding what it built.</summary>
    public static KitScratch Take(Built? from)
    {
        var scratch = t_pool is { Count: > 0 } pool ? pool.Pop() : new KitScratch();
        if (from is not null)
        {
            scratch.Positions.AddRange(from.Positions);
            scratch.Normals.AddRange(from.Normals);
            scratch.Uvs.AddRange(from.Uvs);
            scratch.Colors.AddRange(from.Colors);
            scratch.Indices.AddRange(from.Indices);
        }
        return scratch;
    }

    public static void Give(KitScratch scratch)
    {
        var pool = t_pool ??= new Stack<KitScratch>();
        if (pool.Count >= KeptSets || scratch.Positions.Capacity > KeptVertices) return;
        scratch.Positions.Clear();
        scratch.Normals.Clear();
        scratch.Uvs.Clear();
        scratch.Colors.Clear();
        scratch.Indices.Clear();
        pool.Push(scratch);
    }
}
