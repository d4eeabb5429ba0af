using System.Numerics;
using Raylib_cs;
using EngineImage = RunwayRush.Engine.Image;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Draws the UI system's draw list (hierarchy order, canvases by sort order) in window pixels:
/// panels with rounded corners, outlines and soft shadows; filled images (horizontal and vertical
/// by scissor, radial by a discard shader); text from the font cache with outlines. Masks arrive
/// as each item's canvas-space clip rectangle and become the scissor; it is only changed when the
/// clip changes, because every change flushes the batch.
/// </summary>
internal sealed unsafe partial class UiRenderer : IDisposable
{
    private readonly FontCache _fonts;
    private readonly UiPainter _painter = new();
    private readonly GpuResources _gpu;
    private readonly Shader _radial;
    private readonly int _locCentre, _locStart, _locSweep, _locClockwise;
    private Rectangle? _scissor;

    public UiRenderer(FontCache fonts, GpuResources gpu, string shaderDir)
    {
        _fonts = fonts;
        _gpu = gpu;
        string path = Path.Combine(shaderDir, "ui_radial.fs");
        if (!File.Exists(path)) throw new StartupException($"shader file not found: {path}");
        _radial = Raylib.LoadShaderFromMemory((string?)null, File.ReadAllText(path));
        if (_radial.Id == Rlgl.GetShaderIdDefault()) throw new StartupException($"shader failed to compile: {path}");
        _locCentre = Raylib.GetShaderLocation(_radial, "centre");
        _locStart = Raylib.GetShaderLocation(_radial, "startDegrees");
        _locSweep = Raylib.GetShaderLocation(_radial, "sweepDegrees");
        _locClockwise = Raylib.GetShaderLocation(_radial, "clockwise");
    }

    public int ItemsDrawn { get; private set; }

    public void Draw(Runtime runtime)
    {
        ItemsDrawn = 0;
        var ui = runtime.FindSystem<UiSystem>();
        if (ui is null) return;
        var items = ui.DrawItems;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!item.IsVisible || item.Color.A <= 0.002f && item.Graphic is not EngineImage { Shadow.IsVisible: true }) continue;
            if (!item.Graphic.IsAlive) continue;
            Rectangle? clip = item.IsClipped ? ToScreen(item.Canvas.CanvasToScreen(item.ClipRect)) : null;
            if (clip is { Width: <= 0 } or { Height: <= 0 }) continue;
            if (clip is { } c && OutsideClip(item, c)) continue;
            SetScissor(clip);
            switch (item.Graphic)
            {
                case EngineImage img: DrawImage(item, img); break;
                case Text text: DrawText(item, text); break;
            }
            ItemsDrawn++;
        }
        SetScissor(null);
        DrawFocusRing(ui);
        _texts.NextFrame();
    }

    // The controller's focus: a raspberry ring just outside the focused element, between a thin
    // plum edge (it reads on light panels) and a white halo (it reads on pink buttons).
    private static void DrawFocusRing(UiSystem ui)
    {
        if (!ui.TryGetFocusRect(out var canvas, out var bounds)) return;
        var r = canvas.CanvasToScreen(bounds);
        float unit = MathF.Max(1f, canvas.ScaleFactor * 8f);
        Rectangle Grown(float by) => new(r.X - unit * by, r.Y - unit * by, r.Width + unit * by * 2f, r.Height + unit * by * 2f);
        var ring = Grown(1.2f);
        float roundness = MathF.Min(1f, unit * 6f / MathF.Max(1f, MathF.Min(ring.Width, ring.Height)));
        Raylib.DrawRectangleRoundedLinesEx(Grown(2.2f), roundness, 12, unit * 0.5f, new Raylib_cs.Color(92, 32, 84, 200));
        Raylib.DrawRectangleRoundedLinesEx(Grown(1.8f), roundness, 12, unit * 0.7f, new Raylib_cs.Color(255, 255, 255, 240));
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 12, unit * 1.1f, new Raylib_cs.Color(214, 36, 120, 255));
    }

    // A graphic whose reach lies wholly outside its mask draws nothing: the cells of a long
    // scrolled list beyond its viewport cost no triangles. A panel reaches as far as its shadow; a
    // text may run past its rect (overflow, outline), so it counts as its rect grown by its own size.
    private static bool OutsideClip(in UiDrawItem item, Rectangle clip)
    {
        var r = ScreenRect(item);
        float grow;
        if (item.Graphic is EngineImage { Shadow: { IsVisible: true } shadow })
        {
            float scale = item.PixelScale.Y;
            grow = (MathF.Abs(shadow.Offset.X) + MathF.Abs(shadow.Offset.Y) + shadow.Softness * 2f) * scale + 2f;
        }
        else if (item.Graphic is Text) grow = MathF.Max(r.Width, r.Height);
        else grow = 2f;
        return r.X + r.Width + grow < clip.X || r.X - grow > clip.X + clip.Width
            || r.Y + r.Height + grow < clip.Y || r.Y - grow > clip.Y + clip.Height;
    }

    private static Rectangle ToScreen(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>The element's rect in window pixels (axis-aligned; rotation is not drawn).</summary>
    private static Rectangle ScreenRect(in UiDrawItem item)
    {
        var r = item.Rect;
        var a = item.ToScreen(new Vector2(r.XMin, r.YMax));
        var b = item.ToScreen(new Vector2(r.XMax, r.YMin));
        return new Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private void SetScissor(Rectangle? clip)
    {
        if (Same(_scissor, clip)) return;
        _scissor = clip;
        if (clip is { } c)
        {
            int x = (int)MathF.Floor(c.X), y = (int)MathF.Floor(c.Y);
            Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(c.X + c.Width) - x, (int)MathF.Ceiling(c.Y + c.Height) - y);
        }
        else Raylib.EndScissorMode();
    }

    /// <summary>Runs a draw with the scissor narrowed to a sub-rectangle (intersected with the mask's).</summary>
    private void WithScissor(Rectangle part, Action draw)
    {
        var outer = _scissor;
        var r = outer is { } o ? Intersect(o, part) : part;
        if (r.Width <= 0 || r.Height <= 0) return;
        SetScissor(r);
        draw();
        SetScissor(outer);
    }

    private static bool Same(Rectangle? a, Rectangle? b) =>
        a is null ? b is null : b is { } y && a.Value.X == y.X && a.Value.Y == y.Y && a.Value.Width == y.Width && a.Value.Height == y.Height;

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public void Dispose()
    {
        _painter.Dispose();
        _texts.Dispose();
        Raylib.UnloadShader(_radial);
    }
}
