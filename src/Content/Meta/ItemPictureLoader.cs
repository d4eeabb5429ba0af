using RunwayRush.Content.Wardrobe;
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Meta;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Meta;

/// <summary>
/// Answers the eleven icon table addresses (<see cref="CatalogueInfo.IconAddress"/>) with the
/// category's icon table, filled with a picture of every item of the configuration's catalogue
/// table but its None entry: the item's shelf display model (built from the full-detail wearable,
/// where the shelves use a coarser one) on its category's pastel card, made by
/// the scene's <see cref="PictureMaker"/>. The load is in progress until the last picture exists
/// (a batch of the maker), so the inventory's loading indicator shows meanwhile. A picture's
/// parameters are the item's look, the detail, the card and the model builders' build (the
/// Content assembly's version id), so a change to any of them makes the picture again.
/// Pictures are made at the size a cell shows them in the window of the moment
/// (<see cref="PictureSize"/>): drawn any larger they would only be scaled down on screen, and
/// 500 of them at 192 pixels would hold 70 MB. A window made larger later shows them a little soft
/// until the next launch. Register one loader per runtime.
/// </summary>
public sealed class ItemPictureLoader : IAssetLoader
{
    private static readonly string ModelsBuild = typeof(ItemModels).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    private GameObject? _parking;

    public bool CanLoad(string address) => Catalogue.ByIconAddress(address) is not null;

    public object? Load(string address)
    {
        if (Catalogue.ByIconAddress(address) is not { } info) return null;
        var category = info.Category;
        var table = info.CreateIconTable();
        var orders = new List<PictureOrder>();
        var seen = new HashSet<int>();
        foreach (var record in CategorySlots.Of(category).TableOf(GameManager.ins.config).Records)
        {
            int value = record.TypeValue;
            if (value == 0 || !seen.Add(value)) continue;
            var order = Order(category, value);
            order.OnDone(done => table.Add(value, done.Picture));
            orders.Add(order);
        }
        return PictureMaker.ins.MakeAll(category.ToString(), orders, table);
    }

    /// <summary>The picture order of one item: its display model on its category's card.</summary>
    public PictureOrder Order(ItemType category, int value)
    {
        var look = ItemLooks.Get(category, value);
        int size = PictureSize(Screen.Width, Screen.Height);
        string parameters = $"{look} | display at full detail | {PictureCards.Describe(category)} | models {ModelsBuild}";
        return new PictureOrder($"item-{look.ItemId}", parameters, size,
            () => ItemModels.BuildDeco(category, value, Parking()), () => PictureCards.Get(category, size));
    }

    /// <summary>Smallest and largest picture sides made, in pixels.</summary>
    public const int MinSize = 64, MaxSize = 256;

    /// <summary>
    /// The side in pixels of a cell's picture in a window of this size (the canvas letterboxes its
    /// 1080 x 1920 reference), rounded up to a multiple of 16 within <see cref="MinSize"/> and
    /// <see cref="MaxSize"/>: 128 in the default 540 x 960 window.
    /// </summary>
    public static int PictureSize(int screenWidth, int screenHeight)
    {
        var reference = Canvas.DefaultReferenceResolution;
        float scale = MathF.Min(Math.Max(1, screenWidth) / reference.X, Math.Max(1, screenHeight) / reference.Y);
        float side = ShopItemLayout.PictureSide * InventoryLayout.GridScale * ShopItem.CellScale * scale;
        int rounded = (int)MathF.Ceiling(side / 16f - 0.001f) * 16;
        return Math.Clamp(rounded, MinSize, MaxSize);
    }

    // Models built for a picture wait under the asset root, where nothing wakes or draws.
    private Transform Parking()
    {
        if (_parking is null || !_parking.IsAlive) _parking = new GameObject("[Picture models]", Runtime.Current.AssetRoot);
        return _parking.Transform;
    }
}
