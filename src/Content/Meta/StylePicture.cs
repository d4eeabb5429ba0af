using RunwayRush.Engine;
using RunwayRush.Game.Meta;

namespace RunwayRush.Content.Meta;

/// <summary>
/// One style picture in the making, as the asset store watches it: one order of the loader's
/// <see cref="StylePictureSet"/>, done with its order. The asset is the order's picture, or the
/// fallback's when the picture could not be made.
/// </summary>
public sealed class StylePicture(StylePictureSet set, PictureOrder order, Func<Sprite?>? fallback) : IAssetInProgress
{
    public PictureOrder Order { get; } = order;

    public bool IsDone => set.Asked() && Order.IsDone;

    public object? Asset => Order.Picture ?? fallback?.Invoke();

    public string? Error => Asset is null ? $"no picture of {Order.Key} was made" : null;
}
