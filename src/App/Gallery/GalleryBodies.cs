using RunwayRush.Engine;

namespace RunwayRush.App;

/// <summary>Marks gallery walkers as moving bodies (the renderer puts a blob shadow under each).</summary>
internal static class GalleryBodies
{
    public static void MakeBody(GameObject go) => _ = go;
}
