/*
 * Paints a striped poster pixel by pixel and builds two small models by merging primitive shapes,
 * each with its own transform and palette colour. Nothing is cached, so each call makes a new
 * texture or mesh. Where a part has two matrices, the turn or scale comes before the translation,
 * so it acts about the part's own centre and leaves the offset unchanged.
 */
using System.Numerics;
using RunwayRush.Engine;
using P = RunwayRush.DevTools.GalleryPalette;

namespace RunwayRush.DevTools;

/// <summary>Procedural textures and vertex-coloured meshes for the gallery.</summary>
internal static class GalleryTextures
{
    /// <summary>Diagonal blush and cream stripes in a gold frame with a hot-pink heart.</summary>
    public static Texture Poster()
    {
        const int w = 256, h = 160;
        var t = new Texture(w, h, "poster");
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            // Integer division groups x + y into bands of 18: sums 0 to 17 give blush, 18 to 35
            // cream, 36 to 53 blush again. The frame and then the heart overwrite this colour, so
            // their order matters.
            var c = ((x + y) / 18) % 2 == 0 ? P.Blush : P.Cream;
            if (x < 8 || y < 8 || x >= w - 8 || y >= h - 8) c = P.Gold;
            // Heart units: 38 pixels make 1, with the origin at pixel (128, 74). The minus sign
            // makes hy grow as y falls, which puts the lobes at low y and the tip at y = 112.
            float hx = (x - w / 2f) / 38f, hy = -(y - h / 2f + 6) / 38f;
            // Zero on the heart's outline and negative inside; the origin gives (-1)^3 - 0 = -1.
            float heart = MathF.Pow(hx * hx + hy * hy - 1, 3) - hx * hx * hy * hy * hy;
            if (heart <= 0) c = P.HotPink;
            t.SetPixel(x, y, c);
        }
        t.MarkChanged();
        return t;
    }

    /// <summary>A wrapped present: box, ribbons and bow, coloured per vertex.</summary>
    public static Mesh Gift() => MeshBuilder.Merge(new (Mesh, Matrix4x4, Color?)[]
    {
        (MeshBuilder.Box(0.4f, 0.32f, 0.4f), Matrix4x4.Identity, P.Lilac),
        (MeshBuilder.Box(0.42f, 0.33f, 0.08f), Matrix4x4.Identity, P.HotPink),
        (MeshBuilder.Box(0.08f, 0.33f, 0.42f), Matrix4x4.Identity, P.HotPink),
        (MeshBuilder.Torus(0.07f, 0.025f, 12, 6), Matrix4x4.CreateRotationZ(0.6f) * Matrix4x4.CreateTranslation(-0.06f, 0.2f, 0), P.Gold),
        (MeshBuilder.Torus(0.07f, 0.025f, 12, 6), Matrix4x4.CreateRotationZ(-0.6f) * Matrix4x4.CreateTranslation(0.06f, 0.2f, 0), P.Gold),
    }, "gift");

    /// <summary>A chibi figure: dress, body, head, hair bun, coloured per vertex; feet at y = 0.</summary>
    public static Mesh Figure() => MeshBuilder.Merge(new (Mesh, Matrix4x4, Color?)[]
    {
        (MeshBuilder.Cone(0.34f, 0.55f, 18), Matrix4x4.CreateTranslation(0, 0.42f, 0), P.HotPink),
        (MeshBuilder.Capsule(0.13f, 0.5f, 3, 12), Matrix4x4.CreateTranslation(0, 0.55f, 0), P.Cream),
        (MeshBuilder.Sphere(0.26f, 10, 14), Matrix4x4.CreateTranslation(0, 1.0f, 0), P.Peach),
        (MeshBuilder.Sphere(0.28f, 10, 14), Matrix4x4.CreateScale(1, 0.8f, 1) * Matrix4x4.CreateTranslation(0, 1.08f, -0.04f), P.Plum),
        (MeshBuilder.Sphere(0.12f, 8, 10), Matrix4x4.CreateTranslation(0, 1.3f, -0.1f), P.Plum),
        (MeshBuilder.Sphere(0.05f, 6, 8), Matrix4x4.CreateTranslation(-0.09f, 0.98f, -0.23f), P.Plum),
        (MeshBuilder.Sphere(0.05f, 6, 8), Matrix4x4.CreateTranslation(0.09f, 0.98f, -0.23f), P.Plum),
        (MeshBuilder.Box(0.14f, 0.1f, 0.2f), Matrix4x4.CreateTranslation(-0.1f, 0.05f, 0), P.HotPink),
        (MeshBuilder.Box(0.14f, 0.1f, 0.2f), Matrix4x4.CreateTranslation(0.1f, 0.05f, 0), P.HotPink),
    }, "figure");
}
