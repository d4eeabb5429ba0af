using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// A perspective (or orthographic) view from its object's transform, in the engine's left-handed
/// convention: view space has +X right, +Y up and +Z forward (into the screen). Screen points are
/// in pixels with the origin at the top left. The desktop renderer converts to its own handedness.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 200f;
    public Color ClearColor { get; set; } = new(0.96f, 0.9f, 0.93f);

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units when <see cref="Orthographic"/>.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Layers drawn by this camera (bit per layer; all by default).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var c in RuntimeRegistry<Camera>.Current)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.CompareTag(MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Every enabled camera of the running engine, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => RuntimeRegistry<Camera>.Current;

    protected internal override void OnEnable() => RuntimeRegistry<Camera>.Add(this);

    protected internal override void OnDisable() => RuntimeRegistry<Camera>.Remove(this);

    protected internal override void OnDestroy() => RuntimeRegistry<Camera>.Remove(this);

    /// <summary>World to view space (rotation and position of the transform, scale ignored).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>
    /// View to clip space, left-handed, depth mapped to [0, 1] (near to far); use with row vectors:
    /// clip = view-space point x this matrix, then divide by W.
    /// </summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        if (aspect <= 0f) aspect = 1f;
        float n = MathF.Max(Near, 1e-4f);
        float f = MathF.Max(Far, n + 1e-3f);
        if (Orthographic)
        {
            float h = MathF.Max(OrthographicSize, 1e-4f);
            return new Matrix4x4(
                1f / (h * aspect), 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, 1f / (f - n), 0,
                0, 0, -n / (f - n), 1);
        }
        float yScale = 1f / MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathUtil.Deg2Rad * 0.5f);
        return new Matrix4x4(
            yScale / aspect, 0, 0, 0,
            0, yScale, 0, 0,
            0, 0, f / (f - n), 1,
            0, 0, -n * f / (f - n), 0);
    }

    /// <summary>
    /// Pixel position of a world point (origin top left) with Z = its depth in front of the camera in
    /// world units; Z is negative for a point behind the camera, whose X and Y are then meaningless.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        float aspect = screenHeight > 0 ? screenWidth / screenHeight : 1f;
        var (sx, sy) = Scales(aspect);
        float w = Orthographic ? 1f : (MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z);
        float ndcX = v.X * sx / w;
        float ndcY = v.Y * sy / w;
        return new Vector3((ndcX + 1f) * 0.5f * screenWidth, (1f - ndcY) * 0.5f * screenHeight, v.Z);
    }

    /// <summary>False when the point is behind the camera (or on its plane); otherwise the pixel position.</summary>
    public bool TryWorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight, out Vector2 screen)
    {
        var p = WorldToScreenPoint(world, screenWidth, screenHeight);
        screen = new Vector2(p.X, p.Y);
        return p.Z > 1e-6f;
    }

    /// <summary>The ray from the near plane through a pixel (origin top left) into the scene.</summary>
    public Ray ScreenPointToRay(float x, float y, float screenWidth, float screenHeight)
    {
        float aspect = screenHeight > 0 ? screenWidth / screenHeight : 1f;
        var (sx, sy) = Scales(aspect);
        float ndcX = screenWidth > 0 ? x / screenWidth * 2f - 1f : 0f;
        float ndcY = screenHeight > 0 ? 1f - y / screenHeight * 2f : 0f;
        var rot = Transform.Rotation;
        var pos = Transform.Position;
        float n = MathF.Max(Near, 1e-4f);
        if (Orthographic)
        {
            var local = new Vector3(ndcX / sx, ndcY / sy, n);
            return new Ray(pos + Vector3.Transform(local, rot), Vector3.Transform(Vector3.UnitZ, rot));
        }
        var dir = new Vector3(ndcX / sx, ndcY / sy, 1f);
        var world = Vector3.Transform(dir, rot);
        return new Ray(pos + world * n, world);
    }

    // Multipliers from view-space X and Y (over depth, for perspective) to normalised device coordinates.
    private (float X, float Y) Scales(float aspect)
    {
        if (aspect <= 0f) aspect = 1f;
        if (Orthographic)
        {
            float h = MathF.Max(OrthographicSize, 1e-4f);
            return (1f / (h * aspect), 1f / h);
        }
        float yScale = 1f / MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathUtil.Deg2Rad * 0.5f);
        return (yScale / aspect, yScale);
    }
}
