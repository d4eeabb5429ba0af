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
        var font = TexParameteri == null ? Raylib.LoadFontFromMemory(".ttf", ttf, size, codepoints, codepoints.Length) : Pack(ttf, size, codepoints);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        return font;
    }

    private static Font Pack(byte[] ttf, int size, int[] codepoints)
    {
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = Padding };
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, ttf.Length, size, cps, codepoints.Length, FontType.Default);
        if (font.Glyphs == null) return Raylib.LoadFontFromMemory(".ttf", ttf, size, codepoints, codepoints.Length);
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, codepoints.Length, size, Padding, 0);
        font.Recs = recs;
        int pixels = atlas.Width * atlas.Height;
        var alpha = (byte*)Raylib.MemAlloc((uint)pixels);
        var grey = (byte*)atlas.Data;
        for (int i = 0; i < pixels; i++) alpha[i] = grey[2 * i + 1];
        Raylib.UnloadImage(atlas);
        var image = new Raylib_cs.Image { Data = alpha, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        font.Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // White with the coverage as alpha, as the two-byte atlas reads.
        Rlgl.EnableTexture(font.Texture.Id);
        TexParameteri(GlTexture2D, GlSwizzleR, GlOne);
        TexParameteri(GlTexture2D, GlSwizzleG, GlOne);
        TexParameteri(GlTexture2D, GlSwizzleB, GlOne);
        TexParameteri(GlTexture2D, GlSwizzleA, GlRed);
        Rlgl.DisableTexture();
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
