using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// The figure's shared materials: the plain clothing surfaces every character shows when no
/// material-worn item covers them (a soft tee with short sleeves, little shorts, the default
/// face) and the default skin. Created once per run; the configuration's baseTop, baseBot and
/// baseHead are these.
/// </summary>
public static class RigMaterials
{
    public static readonly Color DefaultSkin = Palette.Hex(0xFFD8C2);
    public static readonly Color DefaultHair = Palette.Hex(0x6B3F5E);

    private static readonly Lazy<Material> Top = new(() => Textured("baseTop", BaseTopTexture()));
    private static readonly Lazy<Material> Bot = new(() => Textured("baseBot", BaseBotTexture()));
    private static readonly Lazy<Material> Head = new(() => Textured("baseHead", FacePainter.Paint(FaceRecipe.Default, "face.default")));

    public static Material BaseTop => Top.Value;
    public static Material BaseBot => Bot.Value;
    public static Material BaseHead => Head.Value;

    /// <summary>A lit, alpha-blended material showing a texture (clothing prints, faces).</summary>
    public static Material Textured(string name, Texture texture, Color? tint = null) =>
        new(ShaderKind.Lit, tint ?? Color.White, name) { MainTexture = texture, Transparent = HasAlpha(texture) };

    public static Material Skin(Color color, string name = "skin") => new(ShaderKind.Lit, color, name);

    public static bool HasAlpha(Texture t)
    {
        for (int i = 3; i < t.Pixels.Length; i += 4) if (t.Pixels[i] < 250) return true;
        return false;
    }

    private static Texture BaseTopTexture()
    {
        var cream = Palette.Hex(0xFFF8F0);
        var trim = Palette.Hex(0xF7A8C4);
        var t = Painter.NewTexture(128, 128, "top.base", cream);
        var p = new Painter(t);
        int torsoRows = (int)(128 * RigMeshes.TorsoV);
        p.Rect(0, 0, 128, 5, trim);
        int hem = torsoRows - 10;
        p.Rect(0, hem - 4, 128, 4, trim.WithAlpha(0.8f));
        p.Erase(0, hem, 128, torsoRows - hem);
        p.Heart(64, 32, 12, trim);
        int sleeve = torsoRows + 13;
        p.Rect(0, sleeve - 3, 128, 3, trim);
        p.Erase(0, sleeve, 128, 128 - sleeve);
        return p.Done();
    }

    private static Texture BaseBotTexture()
    {
        var shorts = Palette.Lilac;
        var t = Painter.NewTexture(64, 128, "bot.base", shorts);
        var p = new Painter(t);
        p.Rect(0, 0, 64, 7, Palette.Lighter(shorts, 0.5f));
        p.Rect(0, 56, 64, 3, Palette.Darker(shorts, 0.12f));
        p.Erase(0, 59, 64, 69);
        return p.Done();
    }
}
