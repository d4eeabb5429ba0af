using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Draws a sprite in the world as a quad in its object's local XY plane, facing -Z (towards a camera
/// looking along the object's forward), with the sprite's pivot at the origin. A billboard turns to
/// face the camera that draws it. Sprites are drawn with the transparent pass, ordered by
/// <see cref="SortingOrder"/> and then by distance.
/// </summary>
public class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Size in world units (before the transform's scale); zero uses the sprite's own size.</summary>
    public Vector2 Size { get; set; }

    public bool Billboard { get; set; }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>The quad's size in local units: <see cref="Size"/> or the sprite's world size.</summary>
    public Vector2 DrawSize
    {
        get
        {
            if (Size.X > 0f && Size.Y > 0f) return Size;
            return Sprite?.WorldSize ?? Vector2.One;
        }
    }

    /// <summary>
    /// The quad's corners in local space, in the order top-left, bottom-left, bottom-right, top-right
    /// as seen from the front (which is counter-clockwise, the engine's winding).
    /// </summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        var size = DrawSize;
        var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        float left = -pivot.X * size.X, bottom = -pivot.Y * size.Y;
        float right = left + size.X, top = bottom + size.Y;
        corners[0] = new Vector3(left, top, 0);
        corners[1] = new Vector3(left, bottom, 0);
        corners[2] = new Vector3(right, bottom, 0);
        corners[3] = new Vector3(right, top, 0);
    }

    /// <summary>Texture coordinates matching <see cref="GetLocalCorners"/>, with the flips applied.</summary>
    public void GetUvs(Span<Vector2> uvs)
    {
        if (uvs.Length < 4) throw new ArgumentException("four uvs are needed", nameof(uvs));
        var min = Sprite?.UvMin ?? Vector2.Zero;
        var max = Sprite?.UvMax ?? Vector2.One;
        float u0 = FlipX ? max.X : min.X, u1 = FlipX ? min.X : max.X;
        float v0 = FlipY ? max.Y : min.Y, v1 = FlipY ? min.Y : max.Y;
        uvs[0] = new Vector2(u0, v0);
        uvs[1] = new Vector2(u0, v1);
        uvs[2] = new Vector2(u1, v1);
        uvs[3] = new Vector2(u1, v0);
    }

    /// <summary>
    /// Local to world for drawing: the transform's, or for a billboard the object's position and
    /// scale with the camera's rotation (so the quad's front faces the camera).
    /// </summary>
    public Matrix4x4 GetDrawMatrix(Camera? camera)
    {
        if (!Billboard || camera is null) return Transform.LocalToWorld;
        return Matrix4x4.CreateScale(Transform.LossyScale) * Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation) *
               Matrix4x4.CreateTranslation(Transform.Position);
    }

    /// <summary>World-space box around the quad as drawn for that camera.</summary>
    public Bounds GetWorldBounds(Camera? camera)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetLocalCorners(c);
        var m = GetDrawMatrix(camera);
        for (int i = 0; i < 4; i++) c[i] = Vector3.Transform(c[i], m);
        return Bounds.FromPoints(c);
    }
}
