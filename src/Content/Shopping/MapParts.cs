using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Shopping;

/// <summary>Small constructors the map builders share: nodes, renderers and colliders.</summary>
public static class MapParts
{
    /// <summary>The layer the camera's occlusion ray looks at (walls and shelves).</summary>
    public const int WallLayer = 6;

    public static Transform Node(Transform? parent, string name, Vector3 localPosition, float yaw = 0f)
    {
        var t = new GameObject(name, parent).Transform;
        t.LocalPosition = localPosition;
        if (yaw != 0f) t.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        return t;
    }

    public static MeshRenderer Renderer(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition, bool isStatic)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMesh = mesh;
        r.Material = material;
        r.IsStatic = isStatic;
        return r;
    }

    public static BoxCollider Box(GameObject go, Vector3 center, Vector3 size, bool trigger)
    {
        var c = go.AddComponent<BoxCollider>();
        c.Center = center;
        c.Size = size;
        c.IsTrigger = trigger;
        return c;
    }

    public static NavObstacle Obstacle(GameObject go, Vector3 center, Vector3 size)
    {
        var o = go.AddComponent<NavObstacle>();
        o.Center = center;
        o.Size = size;
        return o;
    }

    public static Quaternion Yaw(float degrees) => MathUtil.Euler(0f, degrees, 0f);

    /// <summary>A flat shape lying on the floor (XZ plane), facing up.</summary>
    public static Quaternion Flat => Quaternion.Identity;
}
