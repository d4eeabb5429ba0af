namespace RunwayRush.Engine;

/// <summary>
/// Produces assets for the addresses it knows (tables, models, icons, maps, sounds). Loaders run on
/// the main thread when a load completes; returning null or throwing counts as a load error.
/// </summary>
public interface IAssetLoader
{
    bool CanLoad(string address);

    object? Load(string address);
}
