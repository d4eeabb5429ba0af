/*
 * Draws one image item: its soft shadow first, then its panel or sprite, whole or partly filled.
 * DrawImage turns canvas lengths into pixels with PixelScale.Y and picks a path. DrawFilled and
 * DrawRadial limit which pixels show, by scissor or shader, and hand the painting to DrawShape,
 * which passes sprites on to DrawSprite. Partial fills therefore cut the full shape and never
 * squeeze it.
 */
using System.Numerics;
using Raylib_cs;
using EngineImage = RunwayRush.Engine.Image;

namespace RunwayRush.Engine.Desktop;

internal sealed unsafe partial class UiRenderer
{
    private void DrawImage(in UiDrawItem item, EngineImage img)
    {
        var r = ScreenRect(item);
        float scale = item.PixelScale.Y;
        float radius = img.CornerRadius * scale;
        var shadow = img.Shadow;
        if (shadow.IsVisible)
        {
            var off = new Vector2(shadow.Offset.X, -shadow.Offset.Y) * scale; // canvas Y up, window Y down
            var sr = new Rectangle(r.X + off.X, r.Y + off.Y, r.Width, r.Height);
            _painter.Shadow(sr, radius, shadow.Softness * scale, shadow.Color.ToRl(item.Alpha));
        }
        // Tested after the shadow, because Draw also lets through images whose own colour is clear
        // but whose shadow is visible.
        if (item.Color.A <= 0.002f) return;
        if (img.Type == ImageType.Filled) DrawFilled(item, img, r, radius);
        else DrawShape(item, img, r, radius);
    }

    /// <summary>The panel itself: outline ring (drawn as a larger shape underneath) and fill, or the sprite.</summary>
    private void DrawShape(in UiDrawItem item, EngineImage img, Rectangle r, float radius)
    {
        if (img.Sprite is { } sprite)
        {
            DrawSprite(item, img, sprite, r);
            return;
        }
        float scale = item.PixelScale.Y;
        float ow = img.OutlineWidth * scale;
        var fill = item.Color.ToRl();
        // An outline of a quarter pixel or less is skipped, and the fill then keeps the whole
        // rect.
        if (ow > 0.25f && img.OutlineColor.A > 0)
        {
            _painter.Rounded(r, radius, img.OutlineColor.ToRl(item.Alpha));
            // The ring lies inside the rect: with ow 2, a 100 pixel wide rect leaves a 96 wide
            // fill moved in by 2, and a radius of 8 becomes 6.
            r = new Rectangle(r.X + ow, r.Y + ow, r.Width - 2 * ow, r.Height - 2 * ow);
            radius = MathF.Max(0, radius - ow);
        }
        _painter.Rounded(r, radius, fill);
    }

    /// <summary>A sprite stretched over the rect (or its aspect-kept part), nine-sliced when the image is sliced.</summary>
    private void DrawSprite(in UiDrawItem item, EngineImage img, Sprite sprite, Rectangle r)
    {
        var tex = _gpu.Texture(sprite.Texture);
        var src = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        var tint = item.Color.ToRl();
        if (img.PreserveAspect && sprite.Height > 0 && r.Height > 0)
        {
            // A 200x100 sprite has aspect 2. In a 300x100 rect (ratio 3) it is drawn 200 wide, 50
            // in from the left; in a 100x100 rect it is 50 high, 25 down.
            float aspect = sprite.Width / (float)sprite.Height;
            if (r.Width / r.Height > aspect) { float w = r.Height * aspect; r = new Rectangle(r.X + (r.Width - w) / 2, r.Y, w, r.Height); }
            else { float h = r.Width / aspect; r = new Rectangle(r.X, r.Y + (r.Height - h) / 2, r.Width, h); }
        }
        var b = sprite.Border;
        if (img.Type == ImageType.Sliced && !b.IsNone)
        {
            // Borders are sprite pixels; on screen they keep one canvas unit per pixel, scaled.
            float k = item.PixelScale.Y;
            UiPainter.NineSlice(tex, src, new Vector4(b.Left, b.Top, b.Right, b.Bottom), r,
                new Vector4(b.Left * k, b.Top * k, b.Right * k, b.Bottom * k), tint);
            return;
        }
        Raylib.DrawTexturePro(tex, src, r, Vector2.Zero, 0, tint);
    }

    private void DrawFilled(in UiDrawItem item, EngineImage img, Rectangle r, float radius)
    {
        float f = img.FillAmount;
        // An empty fill paints no panel, though DrawImage has already drawn the shadow.
        if (f <= 0f) return;
        if (f >= 1f)
        {
            DrawShape(item, img, r, radius);
            return;
        }
        // A lambda cannot capture an in parameter, so the scissored draws below use this copy.
        var it = item;
        switch (img.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = r.Width * f;
                // Origin 1 fills from the right: at X 10, width 200 and fill 0.25, the part runs
                // from 160 to 210.
                var part = img.FillOrigin == 1 ? new Rectangle(r.X + r.Width - w, r.Y, w, r.Height) : new Rectangle(r.X, r.Y, w, r.Height);
                WithScissor(part, () => DrawShape(it, img, r, radius));
                break;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * f;
                // Window Y runs down, so filling from the bottom starts the part at r.Y + r.Height
                // - h; origin 1 keeps the top.
                var part = img.FillOrigin == 1 ? new Rectangle(r.X, r.Y, r.Width, h) : new Rectangle(r.X, r.Y + r.Height - h, r.Width, h);
                WithScissor(part, () => DrawShape(it, img, r, radius));
                break;
            }
            default:
                DrawRadial(item, img, r, radius, f);
                break;
        }
    }

    private void DrawRadial(in UiDrawItem item, EngineImage img, Rectangle r, float radius, float fill)
    {
        // Origins: 0 bottom, 1 right, 2 top, 3 left; angles measured clockwise from up.
        float start = (img.FillOrigin & 3) switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
        // Y is counted from the bottom here: with a render height of 720, a centre at window Y 100
        // becomes 620.
        var centre = new Vector2(r.X + r.Width * 0.5f, Raylib.GetRenderHeight() - (r.Y + r.Height * 0.5f));
        // Draws what is already batched before the shader's values change.
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(_radial, _locCentre, centre, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_radial, _locStart, start, ShaderUniformDataType.Float);
        // A fill of 0.25 sweeps 90 degrees.
        Raylib.SetShaderValue(_radial, _locSweep, fill * 360f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_radial, _locClockwise, img.FillClockwise ? 1f : -1f, ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(_radial);
        DrawShape(item, img, r, radius);
        // Ending the mode flushes the batch, so the shape is drawn while the radial shader and
        // these values still apply.
        Raylib.EndShaderMode();
    }
}
