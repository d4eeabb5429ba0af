using System.Numerics;
using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

internal sealed unsafe partial class UiRenderer
{
    private static readonly Vector2[] OutlineDirections = Enumerable.Range(0, 12)
        .Select(i => new Vector2(MathF.Cos(i * MathF.PI / 6), MathF.Sin(i * MathF.PI / 6))).ToArray();

    private readonly TextCache _texts = new();

    private void DrawText(in UiDrawItem item, Text text)
    {
        var value = text.Value;
        if (value.Length == 0) return;
        var lines = text.Lines;
        if (lines.Count == 0) return;
        float scale = item.PixelScale.Y;
        float size = text.ResolvedFontSize;
        float px = size * scale;
        if (px < 1f) return;
        var (font, loaded) = _fonts.Get(px);
        var colour = item.Color.ToRl();
        float outline = text.HasOutline ? text.OutlineWidth * scale : 0f;
        var outlineColour = text.OutlineColor.ToRl(item.Alpha);
        if (outline > 0f && item.Alpha > 0.002f && DrawCached(item, text, font, loaded, px, outline)) return;
        DrawGlyphs(item, text, font, px, outline, colour, outlineColour, Vector2.Zero, Vector2.Zero);
    }

    // An outlined text that has held still is one quad of its own texture (see TextCache).
    private bool DrawCached(in UiDrawItem item, Text text, Font font, int loaded, float px, float outline)
    {
        var lines = text.Lines;
        var origin = LineOrigin(item, text, lines[0]);
        // The lines' breaks and their places relative to the first (to half a pixel).
        var layout = new HashCode();
        for (int li = 0; li < lines.Count; li++)
        {
            var d = LineOrigin(item, text, lines[li]) - origin;
            layout.Add(lines[li].Start);
            layout.Add(lines[li].Length);
            layout.Add(MathF.Round(d.X * 2f));
            layout.Add(MathF.Round(d.Y * 2f));
        }
        // The colours at full group alpha: fades are the draw's, not the texture's.
        var fill = (item.Color with { A = Math.Clamp(item.Color.A / item.Alpha, 0f, 1f) }).ToRl();
        var edge = text.OutlineColor.ToRl();
        var key = new TextCache.Key(text.Value, px, loaded, TextCache.Key.Pack(fill), TextCache.Key.Pack(edge), outline, layout.ToHashCode());
        if (!_texts.TryGet(text, key, out var target, out var pad, out bool wantsTexture) &&
            !(wantsTexture && MakeCached(item, text, font, px, outline, fill, edge, origin, out target, out pad)))
            return false;
        var at = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y)) - pad;
        int w = target.Texture.Width, h = target.Texture.Height;
        byte alpha = (byte)Math.Clamp(item.Alpha * 255f + 0.5f, 0f, 255f);
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(at.X, at.Y, w, h), Vector2.Zero, 0f,
            new Raylib_cs.Color((byte)255, (byte)255, (byte)255, alpha));
        return true;
    }

    private bool MakeCached(in UiDrawItem item, Text text, Font font, float px, float outline, Raylib_cs.Color fill, Raylib_cs.Color edge, Vector2 origin,
        out RenderTexture2D target, out Vector2 pad)
    {
        // The glyphs' reach: each line from its origin over its advances, a letter's box below its em top, the outline around.
        var lines = text.Lines;
        var value = text.Value;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            var o = LineOrigin(item, text, line);
            float width = 0f;
            int end = Math.Min(value.Length, line.Start + line.Length);
            for (int i = line.Start; i < end; i++) width += _fonts.Advance(value[i]) * px;
            minX = MathF.Min(minX, o.X);
            maxX = MathF.Max(maxX, o.X + width);
            minY = MathF.Min(minY, o.Y);
            maxY = MathF.Max(maxY, o.Y + px * 1.3f);
        }
        float margin = MathF.Ceiling(outline + px * 0.15f) + 2f;
        pad = new Vector2(MathF.Round(origin.X - minX) + margin, MathF.Round(origin.Y - minY) + margin);
        int w = (int)MathF.Ceiling(maxX - minX + 2f * margin), h = (int)MathF.Ceiling(maxY - minY + 2f * margin);
        var it = item;
        var at = pad;
        // The screen's scissor is GL state that would clip the texture's drawing too.
        var scissor = _scissor;
        if (scissor is not null) SetScissor(null);
        bool made = _texts.Make(text, w, h, pad, edge, () => DrawGlyphs(it, text, font, px, outline, fill, edge, origin, at), out target);
        if (scissor is not null) SetScissor(scissor);
        return made;
    }

    // Where a line's em box starts on screen (the font's em box centred in the line box, Y up in pivot space).
    private static Vector2 LineOrigin(in UiDrawItem item, Text text, TextLine line)
    {
        float emTop = line.Top - (text.LineHeight - text.ResolvedFontSize) * 0.5f;
        return item.ToScreen(new Vector2(line.X, emTop));
    }

    // The letters, outline pass first; each glyph on a whole pixel, relative to anchor, then moved by pad.
    private void DrawGlyphs(in UiDrawItem item, Text text, Font font, float px, float outline, Raylib_cs.Color colour,
        Raylib_cs.Color outlineColour, Vector2 anchor, Vector2 pad)
    {
        var value = text.Value;
        var lines = text.Lines;
        for (int pass = outline > 0 ? 0 : 1; pass < 2; pass++)
        {
            // Indexed: a foreach over the read-only list interface would box its enumerator every text, every frame.
            for (int li = 0; li < lines.Count; li++)
            {
                var line = lines[li];
                var origin = LineOrigin(item, text, line);
                float x = origin.X;
                int end = Math.Min(value.Length, line.Start + line.Length);
                for (int i = line.Start; i < end; i++)
                {
                    char c = value[i];
                    if (c != ' ' && c != '\n')
                    {
                        var at = new Vector2(MathF.Round(x - anchor.X), MathF.Round(origin.Y - anchor.Y)) + pad;
                        if (pass == 0)
                            foreach (var d in OutlineDirections)
                                Raylib.DrawTextCodepoint(font, c, at + d * outline, px, outlineColour);
                        else Raylib.DrawTextCodepoint(font, c, at, px, colour);
                    }
                    x += _fonts.Advance(c) * px;
                }
            }
        }
    }
}
