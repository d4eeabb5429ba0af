namespace RunwayRush.Engine;

/// <summary>
/// An asset its loader goes on making over later frames (pictures made a few a frame, say). A
/// loader returns one from <see cref="IAssetLoader.Load"/>; the store asks it at the start of every
/// later frame and completes the load once <see cref="IsDone"/> holds: with <see cref="Asset"/>, or
/// with <see cref="Error"/> (or "nothing was made") when the asset is null. The making itself runs
/// elsewhere, on the main thread (a behaviour's Update); the store only watches.
/// </summary>
public interface IAssetInProgress
{
    bool IsDone { get; }

    /// <summary>The finished asset; read once <see cref="IsDone"/> holds.</summary>
    object? Asset { get; }

    /// <summary>Why nothing was made, when <see cref="Asset"/> is null.</summary>
    string? Error { get; }
}
