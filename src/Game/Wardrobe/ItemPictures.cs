using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// The picture of one catalogue item for the screens and advertisements that name it: its display
/// model drawn by the engine's icon renderer once the model is loaded, else the item's category
/// badge from the configuration. Drawn pictures are kept for the run, the latest
/// <see cref="Kept"/> of them (a long session meets hundreds of items; a picture dropped is drawn
/// again when asked). Headless nothing is drawn, so a picture there is always the badge.
/// </summary>
public static class ItemPictures
{
    public const int Size = 192;
    public const int Kept = 40;

    private static readonly RuntimeSlot<Dictionary<int, Sprite>> Drawn = new();
    private static readonly RuntimeSlot<Queue<int>> DrawnOrder = new();

    /// <summary>The item's own picture, or its category's badge when its model is not loaded or nothing draws.</summary>
    public static Sprite? Of(CatalogueRecord record, GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(config);
        var drawn = Drawn.GetOrCreate(() => new Dictionary<int, Sprite>());
        if (drawn.TryGetValue(record.itemId, out var kept)) return kept;
        var model = record.GetDeco();
        if (model != null && IconRendering.Render(model, Size) is { } texture)
        {
            var sprite = Sprite.Create(texture, name: "item-picture-" + record.itemId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var order = DrawnOrder.GetOrCreate(() => new Queue<int>());
            drawn[record.itemId] = sprite;
            order.Enqueue(record.itemId);
            while (order.Count > Kept) drawn.Remove(order.Dequeue());
            return sprite;
        }
        return CategorySlots.Of(record.Category).IconOf(config);
    }
}
