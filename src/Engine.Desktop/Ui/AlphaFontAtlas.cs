using System.Runtime.InteropServices;
using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Loads a font at one pixel size with its atlas kept as one byte a pixel. raylib packs the glyphs
/// into a grey-and-alpha image whose grey is always white and uploads it at two bytes a pixel;
/// here the packed image's alpha alone is uploaded as a one-channel texture that the GPU reads as
/// white with that alpha (a texture swizzle), which draws the same text from half the memory (on
/// the software renderer the GPU's copy is process memory: 16 MB for the biggest title size
/// instead of 32). The glyphs' own pictures, which drawing never reads, are freed. Where the GL
/// library or its swizzle cannot be reached, raylib's own two-byte atlas is used.
/// </summary>
internal static unsafe class AlphaFontAtlas
{
    private const int GlTexture2D = 0x0DE1;
    private const int GlSwizzleR = 0x8E42, GlSwizzleG = 0x8E43, GlSwizzleB = 0x8E44, GlSwizzleA = 0x8E45;
    private const int GlOne = 1, GlRed = 0x1903;
    /// <summary>raylib's padding around each glyph in a TrueType atlas (FONT_TTF_DEFAULT_CHARS_PADDING).</summary>
    private const int Padding = 4;

    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri = Find();

    public static Font Load(byte[] ttf, int size, int[] codepoints)
    {
        if (PacksApart && Rasterize(ttf, size, codepoints) is { } packed) return Upload(packed);
        return WithoutGlyphImages(Raylib.LoadFontFromMemory(".ttf", ttf, size, codepoints, codepoints.Length));
    }

    /// <summary>True when atlases are packed apart from their upload (the one-byte path), so the packing may run on another thread.</summary>
    public static bool PacksApart => TexParameteri != null;

    /// <summary>
    /// A packed atlas waiting for its upload: the glyphs (their pictures freed), their rectangles and
    /// the one-byte image, all in raylib's memory.
    /// </summary>
    public sealed class Packed
    {
        internal int Size;
        internal int Count;
        internal GlyphInfo* Glyphs;
        internal Rectangle* Recs;
        internal byte* Alpha;
        internal int Width, Height;

        /// <summary>Frees what was packed when it will never be uploaded.</summary>
        public void Free()
        {
            if (Glyphs != null) Raylib.MemFree(Glyphs);
            if (Recs != null) Raylib.MemFree(Recs);
            if (Alpha != null) Raylib.MemFree(Alpha);
            Glyphs = null;
            Recs = null;
            Alpha = null;
        }
    }

    /// <summary>
    /// Rasterizes and packs the glyphs of one size without touching the GPU (safe on any thread);
    /// null when the font data could not be read.
    /// </summary>
    public static Packed? Rasterize(byte[] ttf, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        int pixels = atlas.Width * atlas.Height;
        var alpha = (byte*)Raylib.MemAlloc((uint)pixels);
        var grey = (byte*)atlas.Data;
        for (int i = 0; i < pixels; i++) alpha[i] = grey[2 * i + 1];
        Raylib.UnloadImage(atlas);
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new Packed { Size = size, Count = codepoints.Length, Glyphs = glyphs, Recs = recs, Alpha = alpha, Width = atlas.Width, Height = atlas.Height };
    }

    /// <summary>Uploads a packed atlas as a one-byte texture read as white with that alpha (main thread); the packed memory becomes the font's.</summary>
    public static Font Upload(Packed packed)
    {
        var font = new Font { BaseSize = packed.Size, GlyphCount = packed.Count, GlyphPadding = Padding, Glyphs = packed.Glyphs, Recs = packed.Recs };
        var image = new Raylib_cs.Image { Data = packed.Alpha, Width = packed.Width, Height = packed.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        font.Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        packed.Glyphs = null;
        packed.Recs = null;
        packed.Alpha = null;
        // White with the coverage as alpha, as the two-byte atlas reads.
        Rlgl.EnableTexture(font.Texture.Id);
        TexParameteri(GlTexture2D, GlSwizzleR, GlOne);
        TexParameteri(GlTexture2D, GlSwizzleG, GlOne);
        TexParameteri(GlTexture2D, GlSwizzleB, GlOne);
        TexParameteri(GlTexture2D, GlSwizzleA, GlRed);
        Rlgl.DisableTexture();
        return font;
    }

    private static Font WithoutGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        return font;
    }

    private static delegate* unmanaged<int, int, int, void> Find()
    {
        if (!OperatingSystem.IsLinux()) return null;
        foreach (string name in new[] { "libGL.so.1", "libOpenGL.so.0" })
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glTexParameteri", out var fn))
                return (delegate* unmanaged<int, int, int, void>)fn;
        return null;
    }
}
