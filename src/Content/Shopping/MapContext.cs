using RunwayRush.Engine;
using RunwayRush.Game;

namespace RunwayRush.Content.Shopping;

/// <summary>What the map's builders share while one map is being built.</summary>
public sealed class MapContext
{
    public MapContext(MapManager map, Transform labels)
    {
        Map = map;
        Labels = labels;
        Detail = labels.GameObject.AddComponent<ShopDetail>();
        Shelves = new ShelfBuilder(this);
    }

    /// <summary>Distance rules for markers and labels (on the labels canvas).</summary>
    public ShopDetail Detail { get; }

    public MapManager Map { get; }
    public ShopMaterials Materials { get; } = new();
    public ShopArt Art { get; } = new();

    /// <summary>The canvas node of the world labels (shelf signs, aisle titles).</summary>
    public Transform Labels { get; }

    /// <summary>The shop zone's static geometry, built into one renderer at the end.</summary>
    public MeshBatch ShopStatic { get; } = new();

    public ShelfBuilder Shelves { get; }
}
