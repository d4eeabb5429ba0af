using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// Resolves the two stage backdrop addresses the configuration loads (the classroom and the beach)
/// to templates parked under the asset root. The configuration places a copy at scale 20 under the
/// stage zone, so each template holds its geometry, authored in metres, under a node scaled by 1/20;
/// its origin sits 0.29 m (classroom) or 0.41 m (beach) below the stage floor, at the back of the runway.
/// </summary>
public sealed class StageBackdrops : IAssetLoader
{
    public const float PlacedScale = 20f;

    private readonly string _classroom;
    private readonly string _beach;

    public StageBackdrops(string? classroomAddress = null, string? beachAddress = null)
    {
        var defaults = new GameConfig();
        _classroom = classroomAddress ?? defaults.classroomRef;
        _beach = beachAddress ?? defaults.beachRef;
    }

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.Register(new StageBackdrops());
    }

    public bool CanLoad(string address) => address == _classroom || address == _beach;

    public object? Load(string address)
    {
        if (address == _classroom) return Template("ClassRoom", -GameConfig.ClassroomPosition.Y, ClassroomBackdrop.Build);
        if (address == _beach) return Template("IslandBeach_Stage", -GameConfig.BeachPosition.Y, BeachBackdrop.Build);
        return null;
    }

    private static GameObject Template(string name, float floorY, Func<float, MeshBatch> build)
    {
        var root = new GameObject(name, Runtime.Current.AssetRoot);
        var geometry = MapParts.Node(root.Transform, "geometry", Vector3.Zero);
        geometry.LocalScale = new Vector3(1f / PlacedScale);
        var material = new Material(ShaderKind.Lit, Color.White, name + " static");
        build(floorY).Put(geometry, name + " backdrop", material, isStatic: true);
        return root;
    }
}
