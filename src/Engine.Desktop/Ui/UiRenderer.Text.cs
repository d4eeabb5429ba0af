using System.Numerics;
using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

internal sealed unsafe partial class UiRenderer
{
    private static readonly Vector2[] OutlineDirections = Enumerable.Range(0, 12)
        .Select(i => new Vector2(MathF.Cos(i * MathF.PI / 6), MathF.Sin(i * MathF.PI / 6))).ToArray();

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
        float lineHeight = text.LineHeight;
        var colour = item.Color.ToRl();
        float outline = text.HasOutline ? text.OutlineWidth * scale : 0f;
        var outlineColour = text.OutlineColor.ToRl(item.Alpha);

        for (int pass = outline > 0 ? 0 : 1; pass < 2; pass++)
        {
            // Indexed: a foreach over the read-only list interface would box its enumerator every text, every frame.
            for (int li = 0; li < lines.Count; li++)
            {
                var line = lines[li];
                // Centre the font's em box in the line box (Y up in pivot space).
                float emTop = line.Top - (lineHeight - size) * 0.5f;
                var origin = item.ToScreen(new Vector2(line.X, emTop));
                float x = origin.X;
                int end = Math.Min(value.Length, line.Start + line.Length);
                for (int i = line.Start; i < end; i++)
                {
                    char c = value[i];
                    if (c != ' ' && c != '\n')
                    {
                        var at = new Vector2(MathF.Round(x), MathF.Round(origin.Y));
                        if (pass == 0)
                            foreach (var d in OutlineDirections)
                                Raylib.DrawTextCodepoint(font, c, at + d * outline, px, outlineColour);
                        else Raylib.DrawTextCodepoint(font, c, at, px, colour);
                    }
                    x += _fonts.Advance(c) * px;
                }
            }
        }
        _ = loaded;
    }
}
