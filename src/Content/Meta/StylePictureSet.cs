using RunwayRush.Engine;
using RunwayRush.Game.Meta;

namespace RunwayRush.Content.Meta;

/// <summary>
/// Every style picture, asked of the picture maker together as one batch ("styles"), so its log
/// line gives what they cost. The style list is loaded by the loading scene, before the game scene
/// and its picture maker exist: the batch is handed to the maker on the first frame one exists.
/// </summary>
public sealed class StylePictureSet(IReadOnlyList<PictureOrder> orders)
{
    public const string BatchName = "styles";

    private PictureBatch? _batch;

    public IReadOnlyList<PictureOrder> Orders { get; } = orders;

    /// <summary>The batch once asked for.</summary>
    public PictureBatch? Batch => _batch;

    /// <summary>True once the orders are with the picture maker (asking them now if one exists).</summary>
    public bool Asked()
    {
        if (_batch is not null) return true;
        if (PictureMaker.ins == null) return false;
        _batch = PictureMaker.ins.MakeAll(BatchName, Orders, Orders);
        return true;
    }
}
