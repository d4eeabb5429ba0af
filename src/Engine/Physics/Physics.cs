using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>Static queries over the running engine's physics world.</summary>
public static class Physics
{
    public const int AllLayers = LayerMask.All;

    /// <summary>Nearest collider on the masked layers within reach; triggers count unless excluded.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = true)
    {
        var world = World();
        if (world is null)
        {
            hit = default;
            return false;
        }
        return world.Raycast(origin, direction, maxDistance, layerMask, out hit, includeTriggers);
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = true) =>
        Raycast(origin, direction, maxDistance, AllLayers, out hit, includeTriggers);

    /// <summary>The argument order game engines commonly use: origin, direction, hit, reach, mask.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = true) =>
        Raycast(origin, direction, maxDistance, layerMask, out hit, includeTriggers);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool includeTriggers = true)
    {
        var world = World();
        if (world is null) return Array.Empty<Collider>();
        var list = new List<Collider>();
        world.OverlapSphere(center, radius, list, layerMask, includeTriggers);
        return list.ToArray();
    }

    /// <summary>The allocation-free form: appends to the caller's list and returns how many were added.</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true) =>
        World()?.OverlapSphere(center, radius, results, layerMask, includeTriggers) ?? 0;

    private static PhysicsWorld? World() => Runtime.HasCurrent ? Runtime.Current.FindSystem<PhysicsWorld>() : null;
}
