using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>Makes gallery walkers moving bodies (the renderer puts a blob shadow under each).</summary>
internal static class GalleryBodies
{
    public static void MakeBody(GameObject go)
    {
        go.AddComponent<KinematicBody>();
        go.AddComponent<CapsuleCollider>();
    }
}
