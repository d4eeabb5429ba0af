using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Show;

// The curtain's cloth: one fold of velvet (dark at its edges, lit down the middle) with a gold
// fringe at the hem, and the scalloped valance that hangs across the top.
public static partial class ShowArt
{
    public static readonly Color Velvet = Palette.Hex(0xE2559E);
    public static readonly Color VelvetDeep = Palette.Hex(0x9C2F6E);

    private static readonly Lazy<Sprite> _fold = new(PaintFold);
    private static readonly Lazy<Sprite> _valance = new(PaintValance);

    /// <summary>One fold of the curtain, 48 x 512, stretched over a strip of the rig.</summary>
    public static Sprite CurtainFold => _fold.Value;

    /// <summary>The valance, 256 x 64: a gold rail over pink scallops.</summary>
    public static Sprite Valance => _valance.Value;

    private static Sprite PaintFold()
    {
        const int w = 48, h = 512;
        var t = new Texture(w, h, "show-curtain-fold");
        var light = Palette.Hex(0xFF8CC6);
        for (int x = 0; x < w; x++)
        {
            float u = (x + 0.5f) / w;
            // A rounded fold: cos-shaped light across the width, deepest at the edges.
            float k = 0.5f - 0.5f * MathF.Cos(u * MathF.PI * 2f);
            var col = Color.Lerp(VelvetDeep, Color.Lerp(Velvet, light, MathF.Max(0f, k - 0.55f) * 2.2f), MathF.Min(1f, k * 1.6f));
            for (int y = 0; y < h; y++)
            {
                float v = (float)y / h;
                var c = col * new Color(1f - 0.18f * (1f - v), 1f - 0.18f * (1f - v), 1f - 0.12f * (1f - v));
                t.SetPixel(x, y, c);
            }
        }
        // A gold braid along the hem with two tassels a fold.
        t.FillRect(0, h - 40, w, 14, Palette.UiGoldDeep);
        t.FillRect(0, h - 38, w, 8, Palette.UiGold);
        foreach (int x in new[] { 12, 36 })
        {
            t.FillRoundedRect(x - 4, h - 28, 8, 22, 4, Palette.UiGold);
            t.FillCircle(x, h - 8, 6, Palette.UiGoldDeep);
        }
        t.MarkChanged();
        return Sprite.Create(t, name: "show-curtain-fold");
    }

    private static Sprite PaintValance()
    {
        const int w = 256, h = 64;
        var t = new Texture(w, h, "show-valance");
        t.Fill(Color.Clear);
        t.FillRect(0, 22, w, 16, VelvetDeep);
        for (int i = 0; i < 8; i++) t.FillEllipse(16 + i * 32, 36, 17, 22, Velvet);
        for (int i = 0; i < 8; i++) t.FillEllipse(16 + i * 32, 30, 12, 12, Palette.Hex(0xFF8CC6).WithAlpha(0.5f));
        t.FillRect(0, 0, w, 24, Palette.UiGoldDeep);
        t.FillRect(0, 3, w, 14, Palette.UiGold);
        for (int i = 0; i < 16; i++) t.FillCircle(8 + i * 16, 10, 3, Palette.PureWhite.WithAlpha(0.6f));
        return Sprite.Create(t, name: "show-valance");
    }
}
