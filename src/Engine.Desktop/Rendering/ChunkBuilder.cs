using System.Numerics;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Appends triangles of engine meshes (optionally transformed) and cuts a new chunk whenever the
/// next triangle would need more than <see cref="MeshChunk.MaxVertices"/> vertices. Vertices are
/// remapped per source mesh, so shared vertices stay shared inside a chunk.
/// </summary>
public sealed class ChunkBuilder
{
    private readonly int _maxVertices;
    private readonly List<MeshChunk> _done = new();
    private readonly List<Vector3> _pos = new();
    private readonly List<Vector3> _nrm = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<byte> _col = new();
    private readonly List<ushort> _idx = new();
    private int[] _remap = Array.Empty<int>();
    private int _remapEpoch;
    private int[] _remapStamp = Array.Empty<int>();
    private readonly ChunkArrayPool? _pool;

    public ChunkBuilder(int maxVertices = MeshChunk.MaxVertices) : this(maxVertices, null)
    {
    }

    /// <summary>A builder whose chunks take their arrays from the pool where it has them.</summary>
    internal ChunkBuilder(int maxVertices, ChunkArrayPool? pool)
    {
        if (maxVertices < 3 || maxVertices > MeshChunk.MaxVertices) throw new ArgumentOutOfRangeException(nameof(maxVertices));
        _maxVertices = maxVertices;
        _pool = pool;
    }

    public int CurrentVertexCount => _pos.Count;

    /// <summary>Adds every triangle of the mesh; indices out of range are skipped, not trusted.</summary>
    public void Add(Mesh mesh, Matrix4x4 world, Color tint) => Add(mesh, world, tint, null);

    /// <summary>Adds the listed triangles of the mesh (numbers of triangles, not of indices), or all when null.</summary>
    public void Add(Mesh mesh, Matrix4x4 world, Color tint, IReadOnlyList<int>? triangles)
    {
        var positions = mesh.Positions;
        int n = positions.Length;
        var indices = mesh.Indices;
        if (n == 0 || indices.Length < 3) return;
        bool identity = world.IsIdentity;
        // A mirroring transform turns triangles inside out; reversing them keeps them facing outwards.
        bool mirrored = !identity && world.GetDeterminant() < 0;
        Matrix4x4 normalMatrix = identity ? Matrix4x4.Identity : NormalMatrix(world);
        bool hasNormals = mesh.Normals.Length == n;
        bool hasUvs = mesh.Uvs.Length == n;
        bool hasColors = mesh.Colors.Length == n;
        StartSourceMesh(n);

        void Emit(int v)
        {
            if (!Has(v))
            {
                _remapStamp[v] = _remapEpoch;
                _remap[v] = _pos.Count;
                _pos.Add(identity ? positions[v] : Vector3.Transform(positions[v], world));
                var nrm = hasNormals ? mesh.Normals[v] : Vector3.UnitY;
                if (!identity) nrm = Vector3.TransformNormal(nrm, normalMatrix);
                float len = nrm.Length();
                _nrm.Add(len > 1e-12f ? nrm / len : Vector3.UnitY);
                _uv.Add(hasUvs ? mesh.Uvs[v] : Vector2.Zero);
                var (r, g, bl, al) = ((hasColors ? mesh.Colors[v] : Color.White) * tint).ToBytes();
                _col.Add(r); _col.Add(g); _col.Add(bl); _col.Add(al);
            }
            _idx.Add((ushort)_remap[v]);
        }

        int count = triangles?.Count ?? indices.Length / 3;
        for (int k = 0; k < count; k++)
        {
            int t = (triangles is null ? k : triangles[k]) * 3;
            if ((uint)(t + 2) >= (uint)indices.Length) continue;
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) continue;
            int needed = (Has(a) ? 0 : 1) + (Has(b) ? 0 : 1) + (Has(c) ? 0 : 1);
            if (_pos.Count + needed > _maxVertices)
            {
                Flush();
                StartSourceMesh(n);
            }
            Emit(a);
            Emit(mirrored ? c : b);
            Emit(mirrored ? b : c);
        }
    }

    /// <summary>Closes the chunk in progress and returns every chunk built so far.</summary>
    public List<MeshChunk> Finish()
    {
        Flush();
        var list = new List<MeshChunk>(_done);
        _done.Clear();
        return list;
    }

    private bool Has(int v) => _remapStamp[v] == _remapEpoch;

    private void StartSourceMesh(int vertexCount)
    {
        if (_remap.Length < vertexCount)
        {
            _remap = new int[vertexCount];
            _remapStamp = new int[vertexCount];
            _remapEpoch = 0;
        }
        _remapEpoch++;
    }

    private void Flush()
    {
        if (_idx.Count == 0) return;
        _done.Add(_pool is null
            ? new MeshChunk(_pos.ToArray(), _nrm.ToArray(), _uv.ToArray(), _col.ToArray(), _idx.ToArray())
            : new MeshChunk(Copy(_pos, _pool.Vector3s), Copy(_nrm, _pool.Vector3s), Copy(_uv, _pool.Vector2s), Copy(_col, _pool.Bytes), Copy(_idx, _pool.UShorts),
                _pos.Count, _idx.Count));
        _pos.Clear(); _nrm.Clear(); _uv.Clear(); _col.Clear(); _idx.Clear();
    }

    private static T[] Copy<T>(List<T> list, Func<int, T[]> rent)
    {
        var array = rent(list.Count);
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list).CopyTo(array);
        return array;
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 world)
    {
        var m = world with { M41 = 0, M42 = 0, M43 = 0 };
        return Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
    }

    /// <summary>Splits one engine mesh as it is (object space) into GPU-sized chunks.</summary>
    public static List<MeshChunk> Split(Mesh mesh, int maxVertices = MeshChunk.MaxVertices)
    {
        var b = new ChunkBuilder(maxVertices);
        b.Add(mesh, Matrix4x4.Identity, Color.White);
        return b.Finish();
    }
}
