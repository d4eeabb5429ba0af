/*
 * Halves a texture in one pass: every target pixel gathers a source block, then the finished copy
 * is marked changed and returned, with the source only read.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Meta;

/// <summary>Small copies of pictures for grids: each pixel the average of a 2 x 2 block, colour weighted by alpha.</summary>
public static class Thumbnail
{
    public static Texture Half(Texture source)
    {
        // Odd sides round down, so a 5-wide source gives 2 columns and its last column is not
        // read; a side of 1 stays 1.
        int w = Math.Max(1, source.Width / 2), h = Math.Max(1, source.Height / 2);
        var t = new Texture(w, h, source.Name + " small");
        var src = source.Pixels;
        var dst = t.Pixels;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < 2; dy++)
                {
                    // The clamp matters only for a side of 1, where the same row or column is read
                    // twice.
                    int sy = Math.Min(source.Height - 1, y * 2 + dy);
                    for (int dx = 0; dx < 2; dx++)
                    {
                        int sx = Math.Min(source.Width - 1, x * 2 + dx);
                        int i = (sy * source.Width + sx) * 4;
                        int alpha = src[i + 3];
                        r += src[i] * alpha;
                        g += src[i + 1] * alpha;
                        b += src[i + 2] * alpha;
                        a += alpha;
                    }
                }
                int o = (y * w + x) * 4;
                // A block with zero total alpha has no colour to average, and dividing by it would
                // throw.
                if (a > 0)
                {
                    dst[o] = (byte)(r / a);
                    dst[o + 1] = (byte)(g / a);
                    dst[o + 2] = (byte)(b / a);
                }
                dst[o + 3] = (byte)(a / 4);
            }
        }
        t.MarkChanged();
        return t;
    }
}
