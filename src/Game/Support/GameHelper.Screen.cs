using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Support;

public static partial class GameHelper
{
    /// <summary>
    /// A world point as a position on the canvas measured from its centre (x right, y up): the
    /// point's viewport coordinates (0..1, origin bottom left) through the camera (the main one
    /// when none is given), times the canvas size, minus half of it. Zero without any camera.
    /// </summary>
    public static Vector2 WorldToCanvas(Canvas canvas, Vector3 world_position, Camera? camera = null)
    {
        camera ??= Camera.Main;
        if (camera is null) return Vector2.Zero;
        float w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
        var p = camera.WorldToScreenPoint(world_position, w, h);
        float vx = p.X / w, vy = 1f - p.Y / h;
        var size = canvas.Size;
        return new Vector2(vx * size.X - size.X * 0.5f, vy * size.Y - size.Y * 0.5f);
    }

    /// <summary>Scales the renderer uniformly in x and y so its sprite is size pixels wide.</summary>
    public static void SetSizeX(SpriteRenderer render, float size)
    {
        if (render.Sprite is not { Width: > 0 } sprite) return;
        SetUniformXY(render.Transform, size / sprite.Width);
    }

    /// <summary>Scales the renderer uniformly in x and y so its sprite is size pixels high.</summary>
    public static void SetSizeY(SpriteRenderer render, float size)
    {
        if (render.Sprite is not { Height: > 0 } sprite) return;
        SetUniformXY(render.Transform, size / sprite.Height);
    }

    // z keeps its value: a zero z scale would make the node's matrix singular for its children.
    private static void SetUniformXY(Transform t, float scale) =>
        t.LocalScale = new Vector3(scale, scale, t.LocalScale.Z);
}
