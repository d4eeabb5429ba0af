using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Resolves the style list's pictures ("icon/style/&lt;styleId&gt;") to painted sprites: a title is a
/// ribbon badge with a star, an outfit pack a dress on a hanger in the pack's skin tone, an effect
/// a burst of sparkles. Each picture is painted once and kept for the run by the asset store.
/// </summary>
public sealed class StyleIconLoader : IAssetLoader
{
    public const string Prefix = "icon/style/";
    private const int Size = 128;

    private readonly Func<IReadOnlyList<StyleData>> _styles;
    private Dictionary<int, StyleData>? _byId;

    public StyleIconLoader() : this(() => StyleListLoader.LoadShipped(null)) { }

    public StyleIconLoader(Func<IReadOnlyList<StyleData>> styles) => _styles = styles;

    public bool CanLoad(string address) => IdOf(address) is int id && Styles().ContainsKey(id);

    public object? Load(string address)
    {
        if (IdOf(address) is not int id || !Styles().TryGetValue(id, out var style)) return null;
        var tex = TexturePainter.Create(Size, Size, Color.Clear, "style-icon-" + id);
        switch (style.type)
        {
            case StyleType.Title: PaintTitle(tex, id); break;
            case StyleType.OutfitPack: PaintOutfit(tex, style); break;
            default: PaintEffect(tex, id); break;
        }
        return new Sprite(tex, "style-icon-" + id);
    }

    /// <summary>The style id an address of this loader names, if it names one.</summary>
    public static int? IdOf(string address) =>
        address.StartsWith(Prefix, StringComparison.Ordinal) && int.TryParse(address.AsSpan(Prefix.Length), out int id) ? id : null;

    /// <summary>
    /// The style list by id (the first entry of an id wins); an unreadable list is an error line
    /// naming <paramref name="owner"/> and an empty index.
    /// </summary>
    public static Dictionary<int, StyleData> Index(Func<IReadOnlyList<StyleData>> styles, string owner)
    {
        var map = new Dictionary<int, StyleData>();
        try
        {
            foreach (var s in styles()) map.TryAdd(s.styleId, s);
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException)
        {
            Log.Error(owner + " - style list unreadable: " + e.Message);
        }
        return map;
    }

    private Dictionary<int, StyleData> Styles() => _byId ??= Index(_styles, nameof(StyleIconLoader));

    private static void PaintTitle(Texture t, int id)
    {
        var ribbon = id % 2 == 0 ? Palette.StyleIconLilac : Palette.StyleIconBlush;
        t.FillPolygon(new[] { new Vector2(34, 70), new Vector2(52, 70), new Vector2(46, 122), new Vector2(38, 110), new Vector2(26, 118) }, ribbon);
        t.FillPolygon(new[] { new Vector2(76, 70), new Vector2(94, 70), new Vector2(102, 118), new Vector2(90, 110), new Vector2(82, 122) }, ribbon);
        t.FillCircle(64, 56, 46, Palette.StyleIconGold);
        t.FillCircle(64, 56, 38, Palette.StyleIconCream);
        t.FillPolygon(Star(64, 57, 28, 12), Palette.HotPink);
    }

    private static void PaintOutfit(Texture t, StyleData style)
    {
        t.FillCircle(64, 64, 60, Palette.StyleIconMint);
        var skin = ColorUtility.TryParseHtmlString(style.skinColorCode, out var c) ? c : Palette.StyleIconBlush;
        var dress = Color.Lerp(Palette.HotPink, Palette.StyleIconLilac, (style.styleId % 5) / 4f);
        t.DrawLine(64, 14, 64, 26, 4, Palette.StyleIconPlum);
        t.DrawCircle(64, 12, 6, 3, Palette.StyleIconPlum);
        t.DrawLine(30, 42, 64, 26, 5, Palette.StyleIconPlum);
        t.DrawLine(98, 42, 64, 26, 5, Palette.StyleIconPlum);
        t.FillCircle(64, 40, 9, skin);
        t.FillPolygon(new[] { new Vector2(50, 48), new Vector2(78, 48), new Vector2(74, 70), new Vector2(100, 112), new Vector2(28, 112), new Vector2(54, 70) }, dress);
        t.FillRoundedRect(52, 66, 24, 6, 3, Palette.StyleIconGold);
    }

    private static void PaintEffect(Texture t, int id)
    {
        t.FillCircle(64, 64, 60, Palette.StyleIconLilac);
        t.FillCircle(64, 64, 44, Palette.StyleIconCream.WithAlpha(0.55f));
        int seed = id * 7919;
        for (int i = 0; i < 6; i++)
        {
            float a = (seed % 360 + i * 60) * MathUtil.Deg2Rad;
            float r = 30 + (i % 2) * 12;
            t.FillPolygon(Star(64 + MathF.Cos(a) * r, 64 + MathF.Sin(a) * r, 10 - (i % 2) * 3, 4), i % 3 == 0 ? Palette.StyleIconGold : Palette.HotPink);
        }
        t.FillPolygon(Star(64, 64, 20, 8), Palette.StyleIconGold);
    }

    private static Vector2[] Star(float cx, float cy, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = (-90 + i * 36) * MathUtil.Deg2Rad;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }
}
