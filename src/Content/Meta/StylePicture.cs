using RunwayRush.Engine;
using RunwayRush.Game.Meta;

namespace RunwayRush.Content.Meta;

/// <summary>
/// One style picture in the making, as the asset store watches it. The style list is loaded by the
/// loading scene, before the game scene and its picture maker exist, so the order is handed to the
/// maker on the first frame one exists; the picture is done with its order. The asset is the
/// order's picture, or the fallback's when the picture could not be made.
/// </summary>
public sealed class StylePicture(PictureOrder order, Func<Sprite?>? fallback) : IAssetInProgress
{
    private bool _asked;

    public PictureOrder Order { get; } = order;

    public bool IsDone
    {
        get
        {
            if (!_asked)
            {
                if (!PictureMaker.Exists()) return false;
                PictureMaker.ins.Make(Order);
                _asked = true;
            }
            return Order.IsDone;
        }
    }

    public object? Asset => Order.Picture ?? fallback?.Invoke();

    public string? Error => Asset is null ? $"no picture of {Order.Key} was made" : null;
}
