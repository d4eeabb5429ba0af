using RunwayRush.Content.Support;
using RunwayRush.Content.Wardrobe;
using RunwayRush.Engine;
using RunwayRush.Game.Meta;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Meta;

/// <summary>
/// Answers the style list's picture addresses ("icon/style/&lt;styleId&gt;") of outfit packs and
/// effects with a picture made by the scene's <see cref="PictureMaker"/>: the figure wearing the
/// pack on a mint card, or the plain figure wearing the effect on a lilac card
/// (<see cref="StyleFigures"/>); and <see cref="BasicOutfitAddress"/> with the plain figure, the
/// customize screen's default cell. Titles keep the painted badges of <see cref="StyleIconLoader"/>,
/// which this loader is registered after (so it is asked first). The first load asks for every
/// style picture as one batch (<see cref="StylePictureSet"/>); a load is in progress until its
/// picture exists; a picture that could not be made gives the painted icon instead. A picture's
/// parameters name everything its model and card are made from, and the model builders' build.
/// </summary>
public sealed class StylePictureLoader : IAssetLoader
{
    public const string BasicOutfitAddress = "picture/outfit/basic";

    private static readonly string ModelsBuild = typeof(ItemModels).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    private readonly Func<IReadOnlyList<StyleData>> _styles;
    private readonly StyleIconLoader _painted;
    private Dictionary<int, StyleData>? _byId;
    private GameObject? _parking;
    private StylePictureSet? _set;
    private readonly Dictionary<string, PictureOrder> _orders = new(StringComparer.Ordinal);

    public StylePictureLoader() : this(() => StyleListLoader.LoadShipped(null)) { }

    public StylePictureLoader(Func<IReadOnlyList<StyleData>> styles)
    {
        _styles = styles;
        _painted = new StyleIconLoader(styles);
    }

    public bool CanLoad(string address) => address == BasicOutfitAddress || Pictured(address) is not null;

    public object? Load(string address)
    {
        if (!CanLoad(address)) return null;
        var set = Set();
        Func<Sprite?>? painted = address == BasicOutfitAddress ? null : () => _painted.Load(address) as Sprite;
        return new StylePicture(set, _orders[address], painted);
    }

    // The orders of every pictured style and of the basic outfit, made once, by address.
    private StylePictureSet Set()
    {
        if (_set is not null) return _set;
        _orders[BasicOutfitAddress] = BasicOrder();
        foreach (var style in Styles().Values)
        {
            string address = StyleIconLoader.Prefix + style.styleId.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (Pictured(address) is not null) _orders[address] = Order(style);
        }
        return _set = new StylePictureSet(_orders.Values.ToList());
    }

    /// <summary>The picture order of an outfit pack or an effect.</summary>
    public PictureOrder Order(StyleData style)
    {
        int size = PictureMaker.DefaultSize;
        if (style.type == StyleType.OutfitPack)
        {
            string parameters = $"outfit skin {style.skinColorCode} {style.emoType} {style.shirtType} {style.skirtType} {style.hairType} {style.shoeType} | " +
                $"{PictureCards.Describe(Palette.Mint)} | models {ModelsBuild}";
            return new PictureOrder($"outfit-{style.styleId}", parameters, size, () => StyleFigures.Outfit(style, Parking()),
                () => PictureCards.Get(Palette.Mint, size));
        }
        string effect = $"effect {style.name} at {StyleFigures.EffectMoment} | {PictureCards.Describe(Palette.Lilac)} | models {ModelsBuild}";
        return new PictureOrder($"effect-{style.styleId}", effect, size, () => StyleFigures.Effect(style.name, Parking()),
            () => PictureCards.Get(Palette.Lilac, size));
    }

    private PictureOrder BasicOrder()
    {
        int size = PictureMaker.DefaultSize;
        return new PictureOrder("outfit-basic", $"outfit basic | {PictureCards.Describe(Palette.Blush)} | models {ModelsBuild}", size,
            () => StyleFigures.Basic(Parking()), () => PictureCards.Get(Palette.Blush, size));
    }

    // The outfit pack or effect an address names, if it is one of the list's.
    private StyleData? Pictured(string address)
    {
        if (StyleIconLoader.IdOf(address) is not int id || !Styles().TryGetValue(id, out var style)) return null;
        if (style.type == StyleType.OutfitPack) return style;
        return style.type == StyleType.Effect && EffectModels.Names.Contains(style.name) ? style : null;
    }

    private Dictionary<int, StyleData> Styles() => _byId ??= StyleIconLoader.Index(_styles, nameof(StylePictureLoader));

    // Models built for a picture wait under the asset root, where nothing wakes or draws.
    private Transform Parking()
    {
        if (_parking is null || !_parking.IsAlive) _parking = new GameObject("[Style picture models]", Runtime.Current.AssetRoot);
        return _parking.Transform;
    }
}
