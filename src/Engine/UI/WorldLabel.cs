using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// A UI element that follows a scene node: every frame, after LateUpdate (cameras have moved),
/// the node's position plus <see cref="WorldOffset"/> is projected to the window by the projector
/// the camera installs (<see cref="UiSystem.WorldProjector"/>), and the element's pivot is put
/// there plus <see cref="ScreenOffset"/> canvas units. Behind the camera, without a target, or with
/// no projector installed, the label and its children are not drawn and take no pointer.
/// Readability rules (distance fade, shrink with distance, yielding to nearer labels of the same
/// overlap group) are opt-in; see WorldLabel.Readability.cs.
/// </summary>
public sealed partial class WorldLabel : Behaviour
{
    public Transform? Target { get; set; }

    public Vector3 WorldOffset { get; set; }

    /// <summary>Extra offset in canvas units (Y up) after projection.</summary>
    public Vector2 ScreenOffset { get; set; }

    /// <summary>Whether the last placement found the target in front of the camera.</summary>
    public bool IsShown { get; private set; }

    protected internal override void OnEnable() => UiSystem.Instance.Register(this);

    protected internal override void OnDisable()
    {
        IsShown = false;
        if (Runtime.HasCurrent) Runtime.Current.FindSystem<UiSystem>()?.Unregister(this);
    }

    /// <summary>Places the label now (the UI system does this every frame).</summary>
    public void Place(Func<Vector3, (Vector2 screen, bool visible)>? projector)
    {
        var target = Target;
        if (projector is null || target is null || !target || !target.GameObject.ActiveInHierarchy)
        {
            IsShown = false;
            return;
        }
        var (screen, visible) = projector(target.Position + WorldOffset);
        if (!visible)
        {
            IsShown = false;
            return;
        }
        var rt = GetComponent<RectTransform>();
        var canvas = rt?.Canvas;
        if (rt is null || canvas is null)
        {
            IsShown = false;
            return;
        }
        var p = canvas.ScreenToCanvas(screen) + ScreenOffset;
        if (rt.CanvasPosition != p) rt.CanvasPosition = p;
        IsShown = true;
        ApplyDistance(rt, target.Position + WorldOffset);
    }
}
