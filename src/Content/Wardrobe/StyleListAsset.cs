using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Resolves the loading scene's style list address to the authored list (styles.json under the
/// content folder), its icons and effect models requested from the store. A file that is missing
/// or damaged in any way resolves to nothing with an error naming the file and the reason, as a
/// damaged catalogue table does, so the loading scene holds with its retry message.
/// </summary>
public sealed class StyleListAsset : IAssetLoader
{
    private readonly Func<string> _root;

    public StyleListAsset(Func<string>? root = null) => _root = root ?? (() => ContentFolder.Root);

    public bool CanLoad(string address) => address == ScriptableData.StyleListAddress;

    public object? Load(string address)
    {
        string path = Path.Combine(_root(), "styles.json");
        try
        {
            return StyleListLoader.Load(File.ReadAllText(path), AssetStore.Instance);
        }
        catch (Exception e)
        {
            Log.Error($"style list styles could not be read: {Log.Clip(e.Message)} ({path})");
            return null;
        }
    }
}
