using System.Numerics;

namespace RunwayRush.Engine;

public sealed partial class Image
{
    /// <summary>
    /// The part of <paramref name="rect"/> the picture covers: the whole rect, or with
    /// <see cref="PreserveAspect"/> (and a sprite) the largest centred rect of the sprite's proportions.
    /// </summary>
    public Rect GetDrawRect(Rect rect)
    {
        var sprite = Sprite;
        if (!PreserveAspect || sprite is null || sprite.Width <= 0 || sprite.Height <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return rect;
        float aspect = sprite.Width / (float)sprite.Height;
        float w = rect.Width, h = rect.Height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        return Rect.FromCenter(rect.Center, new Vector2(w, h));
    }

    /// <summary>Sizes the element to the sprite's pixel size (one canvas unit per pixel).</summary>
    public void SetNativeSize()
    {
        var sprite = Sprite;
        if (sprite is null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(sprite.Width, sprite.Height);
    }
}
