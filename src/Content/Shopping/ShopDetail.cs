using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// Keeps the software renderer's load down while shopping: floor markers far from the camera's
/// focus (the rig's holder, under the player) are not drawn, and the floating shelf signs and
/// aisle titles fade in only near it. Only renderer switches and label visibility change; the
/// shelves' own state (markers shown or hidden, signs, circles) is left as the game set it.
/// </summary>
public sealed class ShopDetail : Behaviour
{
    /// <summary>Markers farther than this from the focus (across the floor) are not drawn.</summary>
    public float markerRange = 14f;

    /// <summary>Shelf signs are full within the first distance and gone beyond the second.</summary>
    public float signNear = 6f, signFar = 8.5f;

    /// <summary>Aisle titles are full within the first distance and gone beyond the second.</summary>
    public float titleNear = 13f, titleFar = 16f;

    private readonly List<(Vector3 at, Behaviour[] renderers)> _markers = new();
    private readonly List<(Transform target, GameObject label, CanvasGroup group, bool title)> _labels = new();

    public void AddMarker(Transform stone, params Behaviour[] renderers) => _markers.Add((stone.Position, renderers));

    public void AddLabel(Transform target, GameObject label, bool title)
    {
        var group = label.GetComponent<CanvasGroup>() ?? label.AddComponent<CanvasGroup>();
        _labels.Add((target, label, group, title));
    }

    public int MarkerCount => _markers.Count;

    private Vector3 _lastFocus;
    private int _passes;

    protected override void LateUpdate()
    {
        var focus = CameraController.ins.camHolder.Position;
        // Standing still (taking an item, in a menu) changes nothing: the pass is skipped.
        if (_passes > 0 && Vector3.DistanceSquared(focus, _lastFocus) < 1e-4f && _passes == _markers.Count + _labels.Count) return;
        _lastFocus = focus;
        _passes = _markers.Count + _labels.Count;
        foreach (var (at, renderers) in _markers)
        {
            bool near = Flat(at - focus) < markerRange;
            foreach (var r in renderers) if (r.Enabled != near) r.Enabled = near;
        }
        foreach (var (target, label, group, title) in _labels)
        {
            float d = Flat(target.Position - focus);
            float near = title ? titleNear : signNear, far = title ? titleFar : signFar;
            float alpha = 1f - MathUtil.InverseLerp(near, far, d);
            if (label.ActiveSelf != alpha > 0f) label.SetActive(alpha > 0f);
            if (group.Alpha != alpha) group.Alpha = alpha;
        }
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
