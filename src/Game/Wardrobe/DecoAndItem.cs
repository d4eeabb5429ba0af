using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// One entry of the live model registry: the loaded display-model template and the Item of the
/// loaded wearable template. Either may still be missing while its load runs. Templates only,
/// never copies placed in the scene.
/// </summary>
public sealed class DecoAndItem
{
    public GameObject? deco;
    public Item? item;

    public DecoAndItem(GameObject? deco, Item? item)
    {
        this.deco = deco;
        this.item = item;
    }
}
