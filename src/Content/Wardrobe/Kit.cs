using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// The modelling bench of the item and character generators: parts (surfaces of revolution,
/// tubes along paths, extruded outlines, boxes and rounded blobs) are added with the current
/// <see cref="Transform"/> and <see cref="Color"/> into one vertex-coloured mesh, so a whole
/// model part costs one draw. Every triangle is wound from its vertex normals, which keeps
/// the winding right however a part was mirrored or turned.
/// </summary>
public sealed partial class Kit
{
    // The geometry being added, in lists lent by this thread's pool (KitScratch) and handed back
    // when the kit is built; the arrays of the last build stand for the kit's geometry until it is
    // used again.
    private KitScratch? _scratch;
    private KitScratch.Built? _built;

    private KitScratch Scratch => _scratch ??= KitScratch.Take(_built);
    private List<Vector3> _pos => Scratch.Positions;
    private List<Vector3> _nrm => Scratch.Normals;
    private List<Vector2> _uv => Scratch.Uvs;
    private List<Color> _col => Scratch.Colors;
    private List<int> _idx => Scratch.Indices;
    private Matrix4x4 _normalMatrix = Matrix4x4.Identity;
    private Matrix4x4 _transform = Matrix4x4.Identity;

    [ThreadStatic] private static float t_detail;

    /// <summary>
    /// How finely this kit divides its round parts (1 = as asked). Kits take the detail of the
    /// <see cref="DetailScope"/> they are made in: shelf displays are built at about half detail,
    /// since a display is a few dozen pixels across and the shop shows fifty of them at once.
    /// </summary>
    public float Detail { get; } = t_detail > 0f ? t_detail : 1f;

    /// <summary>Kits made on this thread until the scope is disposed take <paramref name="detail"/> (0..1].</summary>
    public static DetailScope AtDetail(float detail) => new(detail);

    public readonly struct DetailScope : IDisposable
    {
        private readonly float _saved;

        internal DetailScope(float detail)
        {
            _saved = t_detail;
            t_detail = Math.Clamp(detail, 0.1f, 1f);
        }

        public void Dispose() => t_detail = _saved;
    }

    /// <summary>A division count at this kit's detail, never below <paramref name="min"/> (nor above what was asked).</summary>
    internal int Div(int count, int min)
    {
        if (Detail >= 0.999f) return count;
        return Math.Max(Math.Min(count, min), (int)MathF.Round(count * Detail));
    }

    /// <summary>Applied to every part added from now on.</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _normalMatrix = Matrix4x4.Invert(value, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Texture rectangle (offset, size) the parts' own 0..1 uvs are mapped into.</summary>
    public (Vector2 Offset, Vector2 Size) UvRect { get; set; } = (Vector2.Zero, Vector2.One);

    public int VertexCount => _scratch is null ? _built?.Positions.Length ?? 0 : _pos.Count;
    public int TriangleCount => (_scratch is null ? _built?.Indices.Length ?? 0 : _idx.Count) / 3;

    /// <summary>Sets transform and colour for the next parts; returns the kit for chaining.</summary>
    public Kit With(Color color, Matrix4x4? transform = null)
    {
        Color = color;
        Transform = transform ?? Matrix4x4.Identity;
        return this;
    }

    public static Matrix4x4 At(Vector3 position, Quaternion? rotation = null, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) *
        Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Quaternion Euler(float x, float y, float z) => MathUtil.Euler(x, y, z);

    internal int Vertex(Vector3 p, Vector3 n, Vector2 uv)
    {
        _pos.Add(Vector3.Transform(p, _transform));
        var tn = Vector3.TransformNormal(n, _normalMatrix);
        _nrm.Add(tn.LengthSquared() > 1e-12f ? Vector3.Normalize(tn) : Vector3.UnitY);
        _uv.Add(UvRect.Offset + uv * UvRect.Size);
        _col.Add(Color);
        return _pos.Count - 1;
    }

    /// <summary>A triangle, wound so that its face agrees with its vertices' normals.</summary>
    internal void Triangle(int a, int b, int c)
    {
        var pa = _pos[a];
        var face = Vector3.Cross(_pos[c] - pa, _pos[b] - pa);
        var n = _nrm[a] + _nrm[b] + _nrm[c];
        if (face.LengthSquared() < 1e-16f) return;
        if (Vector3.Dot(face, n) >= 0) { _idx.Add(a); _idx.Add(b); _idx.Add(c); }
        else { _idx.Add(a); _idx.Add(c); _idx.Add(b); }
    }

    internal void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Adds another kit's geometry as it stands (its own transforms already applied).</summary>
    public Kit Append(Kit other)
    {
        int baseIndex = _pos.Count;
        for (int i = 0; i < other._pos.Count; i++)
        {
            _pos.Add(Vector3.Transform(other._pos[i], _transform));
            _nrm.Add(Vector3.Normalize(Vector3.TransformNormal(other._nrm[i], _normalMatrix)));
            _uv.Add(other._uv[i]);
            _col.Add(other._col[i]);
        }
        foreach (int i in other._idx) _idx.Add(baseIndex + i);
        return this;
    }

    /// <summary>Adds a finished mesh (for example one of the engine's mesh builder shapes) under the current transform.</summary>
    public Kit Add(Mesh mesh, Matrix4x4? local = null)
    {
        var saved = _transform;
        if (local.HasValue) Transform = local.Value * saved;
        int baseIndex = _pos.Count;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var n = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            var c = i < mesh.Colors.Length ? mesh.Colors[i] * Color : Color;
            var saveColor = Color;
            Color = c;
            Vertex(mesh.Positions[i], n, i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
            Color = saveColor;
        }
        bool mirrored = _transform.GetDeterminant() < 0;
        for (int t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            _idx.Add(baseIndex + mesh.Indices[t]);
            _idx.Add(baseIndex + mesh.Indices[mirrored ? t + 2 : t + 1]);
            _idx.Add(baseIndex + mesh.Indices[mirrored ? t + 1 : t + 2]);
        }
        Transform = saved;
        return this;
    }

    /// <summary>The accumulated geometry as a mesh (vertex colours included).</summary>
    public Mesh Build(string name)
    {
        var built = new KitScratch.Built(_pos.ToArray(), _nrm.ToArray(), _uv.ToArray(), _col.ToArray(), _idx.ToArray());
        KitScratch.Give(_scratch!);
        _scratch = null;
        _built = built;
        var mesh = new Mesh
        {
            Name = name,
            Positions = built.Positions,
            Normals = built.Normals,
            Uvs = built.Uvs,
            Colors = built.Colors,
            Indices = built.Indices,
        };
        mesh.MarkChanged();
        return mesh;
    }

    public bool IsEmpty => TriangleCount == 0;
}
