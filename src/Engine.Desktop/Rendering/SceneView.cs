using System.Numerics;

namespace RunwayRush.Engine.Desktop;

/// <summary>What the 3D pass needs from a camera: engine-convention matrices (row vectors) and where it stands.</summary>
public readonly record struct SceneView(Matrix4x4 View, Matrix4x4 Projection, Vector3 Position, Color ClearColor, int CullingMask = -1)
{
    /// <summary>The view of the scene's main camera for a game area, or null when there is none.</summary>
    public static SceneView? FromMainCamera(Letterbox area)
    {
        var cam = Camera.Main;
        if (cam is null || area.Height <= 0) return null;
        return FromCamera(cam, area.Width / area.Height);
    }

    public static SceneView FromCamera(Camera cam, float aspect) =>
        new(cam.ViewMatrix, cam.ProjectionMatrix(aspect), cam.Transform.Position, cam.ClearColor, cam.CullingMask);
}
