using System.Numerics;

namespace RunwayRush.Engine.Tests.UI;

/// <summary>A headless host with one root canvas at the default 540 x 960 window (scale 0.5).</summary>
internal sealed class UiFixture
{
    public readonly HeadlessHost Host = new();
    public readonly Canvas Canvas;

    public UiFixture(int width = 540, int height = 960)
    {
        Input.FeedScreenSize(width, height);
        Canvas = Ui.Canvas();
        Host.RunFrames(1);
    }

    public UiSystem System => UiSystem.Instance;

    /// <summary>Window pixels of a canvas point.</summary>
    public Vector2 Px(float x, float y) => Canvas.CanvasToScreen(new Vector2(x, y));

    public Graphic? HitAt(float x, float y)
    {
        Canvas.ForceUpdateCanvases();
        return System.Raycast(Px(x, y));
    }

    public void Press(float x, float y)
    {
        Input.FeedPointerDown(Px(x, y));
        Host.RunFrames(1);
    }

    public void MoveTo(float x, float y)
    {
        Input.FeedPointerMove(Px(x, y));
        Host.RunFrames(1);
    }

    public void Release(float x, float y)
    {
        Input.FeedPointerUp(Px(x, y));
        Host.RunFrames(1);
    }

    public void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    /// <summary>Press, move in steps to the end point, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from.X, from.Y);
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            MoveTo(p.X, p.Y);
        }
        Release(to.X, to.Y);
    }
}
