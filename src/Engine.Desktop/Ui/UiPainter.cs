using System.Numerics;
using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Draws the UI's shapes in window pixels: anti-aliased rounded rectangles and soft shadows as
/// nine-slices of two generated disc textures (an edge-smoothed disc and a blurred one), so every
/// corner radius and softness comes from the same two small textures and batches into few draws.
/// </summary>
internal sealed unsafe class UiPainter : IDisposable
{
    private const int DiscSize = 128;
    private readonly Texture2D _disc;
    private readonly Texture2D _soft;

    public UiPainter()
    {
        _disc = MakeDisc(d => Math.Clamp((1f - d) * DiscSize / 2f + 0.5f, 0f, 1f));
        _soft = MakeDisc(d =>
        {
            float t = Math.Clamp((d - 0.2f) / 0.8f, 0f, 1f);
            float a = 1f - t * t * (3 - 2 * t);
            return a * a;
        });
    }

    /// <summary>A rounded rectangle; a radius under a pixel gives a plain one.</summary>
    public void Rounded(Rectangle r, float radius, Raylib_cs.Color c)
    {
        if (r.Width <= 0 || r.Height <= 0 || c.A == 0) return;
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        if (radius < 1f)
        {
            Raylib.DrawRectangleRec(r, c);
            return;
        }
        NineSlice(_disc, DiscSize / 2f, r, radius, c);
    }

    /// <summary>A soft shadow of a rounded rectangle, fading out over <paramref name="softness"/> pixels outside it.</summary>
    public void Shadow(Rectangle r, float radius, float softness, Raylib_cs.Color c)
    {
        if (c.A == 0 || r.Width <= 0 || r.Height <= 0) return;
        softness = MathF.Max(1f, softness);
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        float border = radius + softness;
        var outer = new Rectangle(r.X - softness, r.Y - softness, r.Width + 2 * softness, r.Height + 2 * softness);
        border = MathF.Min(border, MathF.Min(outer.Width, outer.Height) * 0.5f);
        NineSlice(_soft, DiscSize / 2f, outer, border, c);
    }

    /// <summary>A texture region drawn as nine parts: corners of <paramref name="destBorder"/> pixels, edges and centre stretched.</summary>
    public static void NineSlice(Texture2D tex, float srcBorder, Rectangle dest, float destBorder, Raylib_cs.Color c) =>
        NineSlice(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Vector4(srcBorder), dest, new Vector4(destBorder), c);

    /// <summary>General nine-slice; borders are (left, top, right, bottom) in source and destination pixels.</summary>
    public static void NineSlice(Texture2D tex, Rectangle src, Vector4 sb, Rectangle dest, Vector4 db, Raylib_cs.Color c)
    {
        // Borders larger than the destination shrink proportionally.
        float kx = db.X + db.Z > dest.Width ? dest.Width / MathF.Max(1e-3f, db.X + db.Z) : 1f;
        float ky = db.Y + db.W > dest.Height ? dest.Height / MathF.Max(1e-3f, db.Y + db.W) : 1f;
        db = new Vector4(db.X * kx, db.Y * ky, db.Z * kx, db.W * ky);
        Span<float> sx = stackalloc float[] { src.X, src.X + sb.X, src.X + src.Width - sb.Z, src.X + src.Width };
        Span<float> sy = stackalloc float[] { src.Y, src.Y + sb.Y, src.Y + src.Height - sb.W, src.Y + src.Height };
        Span<float> dx = stackalloc float[] { dest.X, dest.X + db.X, dest.X + dest.Width - db.Z, dest.X + dest.Width };
        Span<float> dy = stackalloc float[] { dest.Y, dest.Y + db.Y, dest.Y + dest.Height - db.W, dest.Y + dest.Height };
        for (int j = 0; j < 3; j++)
        for (int i = 0; i < 3; i++)
        {
            float w = dx[i + 1] - dx[i], h = dy[j + 1] - dy[j];
            if (w <= 0.01f || h <= 0.01f) continue;
            Raylib.DrawTexturePro(tex, new Rectangle(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]),
                new Rectangle(dx[i], dy[j], w, h), Vector2.Zero, 0, c);
        }
    }

    private static Texture2D MakeDisc(Func<float, float> alphaAtDistance)
    {
        var px = new byte[DiscSize * DiscSize * 4];
        for (int y = 0; y < DiscSize; y++)
        for (int x = 0; x < DiscSize; x++)
        {
            float fx = (x + 0.5f) / DiscSize * 2 - 1, fy = (y + 0.5f) / DiscSize * 2 - 1;
            float d = MathF.Sqrt(fx * fx + fy * fy);
            int i = (y * DiscSize + x) * 4;
            px[i] = px[i + 1] = px[i + 2] = 255;
            px[i + 3] = (byte)Math.Clamp(alphaAtDistance(d) * 255f + 0.5f, 0, 255);
        }
        fixed (byte* p = px)
        {
            var img = new Raylib_cs.Image { Data = p, Width = DiscSize, Height = DiscSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var t = Raylib.LoadTextureFromImage(img);
            Raylib.GenTextureMipmaps(ref t);
            Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(t, TextureWrap.Clamp);
            return t;
        }
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_disc);
        Raylib.UnloadTexture(_soft);
    }
}
