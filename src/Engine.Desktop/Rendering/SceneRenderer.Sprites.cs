using System.Numerics;
using Raylib_cs;
using EngineMaterial = RunwayRush.Engine.Material;
using EngineMesh = RunwayRush.Engine.Mesh;

namespace RunwayRush.Engine.Desktop;

public sealed partial class SceneRenderer
{
    // One quad mesh and one tinted-texture material per sprite renderer, remade when what they show changes.
    private readonly Dictionary<SpriteRenderer, SpriteDraw> _sprites = new(ReferenceEqualityComparer.Instance);
    private readonly List<SpriteRenderer> _spriteGone = new();
    private int _spriteFrame;
    private const int SpriteKeepFrames = 3600;

    private sealed class SpriteDraw
    {
        public EngineMesh Mesh = new();
        public EngineMaterial Material = new(ShaderKind.TintedTexture) { Transparent = true };
        public (Sprite? sprite, Vector2 size, bool fx, bool fy) Key;
        public int LastFrame;
    }

    // Sprites lying flat on the floor (the shelves' circles): drawn as decals, see DrawDecals.
    private readonly List<Decal> _decals = new();

    private struct Decal
    {
        public SpriteRenderer Sprite;
        public Matrix4x4 World;
        public uint TextureId;
        public float DistanceSq;
    }

    private static readonly Comparison<Decal> DecalOrder = (a, b) =>
        a.Sprite.SortingOrder != b.Sprite.SortingOrder ? a.Sprite.SortingOrder.CompareTo(b.Sprite.SortingOrder)
        : a.TextureId != b.TextureId ? a.TextureId.CompareTo(b.TextureId)
        : b.DistanceSq.CompareTo(a.DistanceSq);

    private void AddSprite(SpriteRenderer sr, Vector3 eye, in Frustum frustum)
    {
        if (!sr.Enabled || sr.Sprite is null) return;
        var bounds = sr.GetWorldBounds(Camera.Main);
        if (!frustum.Intersects(bounds)) { Culled++; return; }
        var world = sr.GetDrawMatrix(Camera.Main);
        if (!sr.Billboard && MathF.Abs(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, world)).Y) > 0.95f)
        {
            _decals.Add(new Decal
            {
                Sprite = sr,
                World = world,
                TextureId = _gpu.Texture(sr.Sprite.Texture).Id,
                DistanceSq = Vector3.DistanceSquared(eye, bounds.Center),
            });
            return;
        }
        if (!_sprites.TryGetValue(sr, out var d)) _sprites[sr] = d = new SpriteDraw();
        d.LastFrame = _spriteFrame;
        var key = (sr.Sprite, sr.DrawSize, sr.FlipX, sr.FlipY);
        if (d.Key != key)
        {
            d.Key = key;
            Span<Vector3> c = stackalloc Vector3[4];
            Span<Vector2> uv = stackalloc Vector2[4];
            sr.GetLocalCorners(c);
            sr.GetUvs(uv);
            d.Mesh.Positions = c.ToArray();
            d.Mesh.Uvs = uv.ToArray();
            d.Mesh.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
            d.Mesh.Indices = [0, 1, 2, 0, 2, 3];
            d.Mesh.MarkChanged();
        }
        if (!ReferenceEquals(d.Material.MainTexture, sr.Sprite.Texture)) d.Material.MainTexture = sr.Sprite.Texture;
        if (d.Material.Color != sr.Color) d.Material.Color = sr.Color;
        var gpu = _gpu.Mesh(d.Mesh);
        if (gpu is null) return;
        _transparent.Add(new DrawItem
        {
            Mesh = gpu,
            World = world,
            Material = d.Material,
            // sorting order first (higher in front), then distance
            DistanceSq = Vector3.DistanceSquared(eye, bounds.Center) - sr.SortingOrder * 1e4f,
            MaterialKey = 0,
            DoubleSided = true,
        });
    }

    /// <summary>
    /// Floor sprites do not overlap one another within a sorting order (each stone's circle and its
    /// ring are two orders), so they are drawn as decals after the opaque pass and the shadows:
    /// by sorting order, then texture, then back to front, through rlgl's batch, which makes each
    /// run of one texture a single draw (the shop's seventy-odd circles in view take three or four).
    /// </summary>
    private void DrawDecals()
    {
        if (_decals.Count == 0) return;
        _decals.Sort(DecalOrder);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_shaders.Unlit);
        Raylib.SetShaderValue(_shaders.Unlit, _shaders.UnlitColDiffuse, Vector4.One, ShaderUniformDataType.Vec4);
        Span<Vector3> corners = stackalloc Vector3[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        uint texture = uint.MaxValue;
        foreach (var d in _decals)
        {
            if (d.TextureId != texture) { texture = d.TextureId; DrawCalls++; }
            d.Sprite.GetLocalCorners(corners);
            d.Sprite.GetUvs(uvs);
            var (r, g, b, a) = d.Sprite.Color.ToBytes();
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(r, g, b, a);
            for (int i = 0; i < 4; i++)
            {
                var p = Vector3.Transform(corners[i], d.World);
                Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y);
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }
            Rlgl.End();
            Triangles += 2;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        _decals.Clear();
    }

    private void ForgetOldSprites()
    {
        _spriteFrame++;
        if (_spriteFrame % 300 != 0) return;
        _spriteGone.Clear();
        // A renderer that is gone is forgotten at once; one out of view only after a minute, so
        // walking about a shop full of floor circles does not remake their quads every few seconds.
        foreach (var (sr, d) in _sprites)
            if (!sr.IsAlive || _spriteFrame - d.LastFrame > SpriteKeepFrames) _spriteGone.Add(sr);
        foreach (var sr in _spriteGone) _sprites.Remove(sr);
    }

    /// <summary>Components other than mesh renderers that the scene pass draws.</summary>
    private void CollectExtra(Component c, Vector3 eye, in Frustum frustum)
    {
        if (c is SpriteRenderer sr) AddSprite(sr, eye, frustum);
        else if (c is KinematicBody kb && kb.Enabled) AddBodyShadow(kb);
    }

    private void AddBodyShadow(KinematicBody kb)
    {
        var go = kb.GameObject;
        float radius = 0.42f;
        if (go.GetComponent<CapsuleCollider>() is { } cap) radius = cap.Radius;
        else if (go.GetComponent<SphereCollider>() is { } sph) radius = sph.Radius;
        var s = kb.Transform.LossyScale;
        radius *= MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)) * 1.25f;
        var p = kb.Transform.Position;
        AddBlobShadow(new Vector3(p.X, MathF.Min(p.Y, GroundHeight), p.Z), Math.Clamp(radius, 0.1f, 3f));
    }

    /// <summary>Height of the floor blob shadows sit on when a body is above it (jumping, bouncing).</summary>
    public float GroundHeight { get; set; }
}
