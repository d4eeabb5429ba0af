using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// A region of a texture used as a picture: by UI images and world-space sprite renderers. The
/// region is in texture pixels from the top-left corner (as the texture stores them); the pivot is
/// normalised with (0, 0) at the bottom left and (1, 1) at the top right of the region, as artists
/// think of it. Sprites are shared assets like textures.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, string? name = null)
        : this(texture, 0, 0, texture.Width, texture.Height, name: name)
    {
    }

    public Sprite(Texture texture, int x, int y, int width, int height, Vector2? pivot = null,
        float pixelsPerUnit = 100f, SpriteBorder border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs a positive size");
        if (x < 0 || y < 0 || x + width > texture.Width || y + height > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(x), "the sprite region must lie inside its texture");
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        Border = border;
        Name = name ?? texture.Name;
    }

    public string Name { get; set; }
    public Texture Texture { get; }

    /// <summary>Left edge of the region in texture pixels.</summary>
    public int X { get; }

    /// <summary>Top edge of the region in texture pixels (row 0 is the top of the texture).</summary>
    public int Y { get; }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The region in texture pixels (y grows downward, as the texture stores rows).</summary>
    public Rect Rect => new(X, Y, Width, Height);

    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public SpriteBorder Border { get; set; }

    /// <summary>Size in world units at <see cref="PixelsPerUnit"/>.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>Texture coordinates of the region's top-left corner (v = 0 is the texture's top).</summary>
    public Vector2 UvMin => new(X / (float)Texture.Width, Y / (float)Texture.Height);

    /// <summary>Texture coordinates of the region's bottom-right corner.</summary>
    public Vector2 UvMax => new((X + Width) / (float)Texture.Width, (Y + Height) / (float)Texture.Height);

    /// <summary>A whole-texture sprite, the usual way icons and circles painted in code become pictures.</summary>
    public static Sprite Create(Texture texture, SpriteBorder border = default, string? name = null) =>
        new(texture, 0, 0, texture.Width, texture.Height, border: border, name: name);

    public override string ToString() => Name;
}
