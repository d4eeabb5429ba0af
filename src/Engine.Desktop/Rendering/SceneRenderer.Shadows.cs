/*
 * Draws soft round shadows as flat textured quads just above the ground. Callers queue a point and
 * radius, and DrawShadows stretches one shared quad for each entry, after the opaque pass and
 * before the transparent one. The texture and quad are built once and live as long as the
 * renderer.
 */
using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace RunwayRush.Engine.Desktop;

public sealed unsafe partial class SceneRenderer
{
    /// <summary>
    /// Lifts the quad off the floor so the two surfaces do not fight over the same depth.
    /// </summary>
    private const float ShadowLift = 0.015f;
    private static readonly Raylib_cs.Color ShadowTint = new(70, 40, 90, 95);
    private readonly Texture2D _shadowTexture;
    private readonly RlMesh _shadowQuad;

    /// <summary>Queues a soft blob shadow on the ground under a point (x, z at ground height y).</summary>
    public void AddBlobShadow(Vector3 groundPoint, float radius) => _shadows.Add(new Vector4(groundPoint, radius));

    private void DrawShadows()
    {
        if (_shadows.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // The unlit material is shared with ordinary drawing; Prepare sets its texture and colour
        // again before each use, so nothing needs restoring here.
        _unlit.Maps[(int)MaterialMapIndex.Albedo].Texture = _shadowTexture;
        _unlit.Maps[(int)MaterialMapIndex.Albedo].Color = ShadowTint;
        foreach (var s in _shadows)
        {
            // The quad is one unit wide, so it is scaled by the diameter: radius 0.5 gives scale
            // 1.
            float d = s.W * 2f;
            var world = Matrix4x4.CreateScale(d, 1, d) * Matrix4x4.CreateTranslation(s.X, s.Y + ShadowLift, s.Z);
            Raylib.DrawMesh(_shadowQuad, _unlit, Matrix4x4.Transpose(world));
            DrawCalls++;
            Triangles += 2;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static Texture2D MakeShadowTexture()
    {
        const int n = 64;
        var pixels = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            // Pixel centres map to -1..1, so x = 0 gives about -0.984 and x = 63 gives 0.984.
            float dx = (x + 0.5f) / n * 2 - 1, dy = (y + 0.5f) / n * 2 - 1;
            float d = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
            // A smooth falloff from 1 at the centre to 0 at the rim, squared below: d = 0.5 gives
            // a = 0.5 and an alpha byte of 63. Clamping d keeps the corners fully transparent.
            float a = 1f - d * d * (3 - 2 * d);
            int i = (y * n + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = (byte)(255 * a * a);
        }
        // The array stays pinned while Raylib reads it for the upload. It is managed memory, so
        // the image must not be passed to UnloadImage.
        fixed (byte* p = pixels)
        {
            var img = new Raylib_cs.Image { Data = p, Width = n, Height = n, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var t = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            return t;
        }
    }

    /// <summary>A unit quad on the XZ plane centred on the origin, facing up.</summary>
    private static RlMesh MakeShadowQuad()
    {
        var chunk = new MeshChunk(
            [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Enumerable.Repeat((byte)255, 16).ToArray(),
            [0, 1, 2, 0, 2, 3]);
        return GpuResources.Upload(chunk);
    }
}
