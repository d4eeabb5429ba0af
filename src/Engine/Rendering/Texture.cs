namespace RunwayRush.Engine;

/// <summary>
/// A CPU RGBA8 image. The desktop backend uploads it lazily and re-uploads when
/// <see cref="Version"/> changes. The painter in the rendering folder draws on it.
/// A texture made <see cref="WithoutPixels"/> has a size and a name but no pixel storage: it
/// stands for a picture that is only drawn where something draws (a model's picture in a
/// headless run); it is not for painting, and reading or writing its pixels does nothing.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, string name = "texture")
        : this(width, height, name, new byte[CheckedArea(width, height) * 4])
    {
    }

    private Texture(int width, int height, string name, byte[] pixels)
    {
        CheckedArea(width, height);
        Width = width;
        Height = height;
        Name = name;
        Pixels = pixels;
    }

    /// <summary>A texture of this size and name without pixel storage (see the class notes).</summary>
    public static Texture WithoutPixels(int width, int height, string name = "texture") => new(width, height, name, []);

    private static int CheckedArea(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        return width * height;
    }

    /// <summary>False for a texture made <see cref="WithoutPixels"/>.</summary>
    public bool HasPixels => Pixels.Length > 0;

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major RGBA bytes, row 0 at the top.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>
    /// Where something draws, the pixels are let go once the GPU has them and the texture lives on
    /// the GPU alone (for pictures that are drawn and never read or painted again: the inventory's
    /// hundreds of item pictures would otherwise be held twice). Headless it changes nothing.
    /// </summary>
    public bool GpuOnly { get; set; }

    /// <summary>Lets the pixel storage go (the desktop backend, once a <see cref="GpuOnly"/> texture is uploaded).</summary>
    public void ReleasePixels() => Pixels = [];

    /// <summary>Smooth (bilinear) or pixelated sampling.</summary>
    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }

    /// <summary>Set by the desktop backend for textures that live only on the GPU (icons rendered from models).</summary>
    public object? GpuHandle { get; set; }

    public void MarkChanged() => Version++;

    /// <summary>The pixel's colour; clear outside the texture and on a texture without pixels.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || !HasPixels) return Color.Clear;
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || !HasPixels) return;
        var (r, g, b, a) = c.ToBytes();
        int i = (y * Width + x) * 4;
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }
}
