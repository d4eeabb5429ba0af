using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// Keeps the software renderer's load down while shopping: floor markers far from the camera's
/// focus (the rig's holder, under the player) are not drawn, the aisle titles fade in only near
/// it, and of the floating shelf signs only the nearest few with something to show are up (fading
/// in near it). Only renderer switches and label visibility change; the shelves' own state
/// (markers shown or hidden, signs, circles) is left as the game set it.
/// </summary>
public sealed class ShopDetail : Behaviour
{
    /// <summary>Markers farther than this from the focus (across the floor) are not drawn.</summary>
    public float markerRange = 14f;

    /// <summary>Shelf signs are full within the first distance and gone beyond the second.</summary>
    public float signNear = 6f, signFar = 8.5f;

    /// <summary>Aisle titles are full within the first distance and gone beyond the second.</summary>
    public float titleNear = 13f, titleFar = 16f;

    /// <summary>At most this many shelf signs show at once: the nearest ones that have a price or an advertisement to show.</summary>
    public int signCount = 3;

    /// <summary>Standing still, the signs are looked at again this often (a take changes what a sign shows).</summary>
    public float refreshSeconds = 0.25f;

    private readonly List<(Vector3 at, Behaviour[] renderers)> _markers = new();
    private readonly List<(Transform target, GameObject label, CanvasGroup group, bool title)> _labels = new();
    private int[] _nearest = [];

    public void AddMarker(Transform stone, params Behaviour[] renderers) => _markers.Add((stone.Position, renderers));

    public void AddLabel(Transform target, GameObject label, bool title)
    {
        var group = label.GetComponent<CanvasGroup>() ?? label.AddComponent<CanvasGroup>();
        _labels.Add((target, label, group, title));
    }

    public int MarkerCount => _markers.Count;

    private Vector3 _lastFocus;
    private bool _placed;
    private float _sinceRefresh;

    protected override void LateUpdate()
    {
        var focus = CameraController.ins.camHolder.Position;
        _sinceRefresh += Time.UnscaledDeltaTime;
        // Standing still (taking an item, in a menu) changes little: the pass waits for the refresh.
        if (_placed && Vector3.DistanceSquared(focus, _lastFocus) < 1e-4f && _sinceRefresh < refreshSeconds) return;
        _lastFocus = focus;
        _placed = true;
        _sinceRefresh = 0f;
        foreach (var (at, renderers) in _markers)
        {
            bool near = Flat(at - focus) < markerRange;
            foreach (var r in renderers) if (r.Enabled != near) r.Enabled = near;
        }
        FindNearestSigns(focus);
        for (int i = 0; i < _labels.Count; i++)
        {
            var (target, label, group, title) = _labels[i];
            float d = Flat(target.Position - focus);
            float near = title ? titleNear : signNear, far = title ? titleFar : signFar;
            float alpha = title || Array.IndexOf(_nearest, i) >= 0 ? 1f - MathUtil.InverseLerp(near, far, d) : 0f;
            if (label.ActiveSelf != alpha > 0f) label.SetActive(alpha > 0f);
            if (group.Alpha != alpha) group.Alpha = alpha;
        }
    }

    // The indices of the nearest signs within reach that show something, nearest first (-1 for none).
    private void FindNearestSigns(Vector3 focus)
    {
        if (_nearest.Length != signCount) _nearest = new int[Math.Max(0, signCount)];
        Array.Fill(_nearest, -1);
        Span<float> distance = stackalloc float[_nearest.Length];
        for (int i = 0; i < _labels.Count; i++)
        {
            var (target, label, _, title) = _labels[i];
            if (title || !ShowsSomething(label)) continue;
            float d = Flat(target.Position - focus);
            if (d >= signFar) continue;
            for (int k = 0; k < _nearest.Length; k++)
            {
                if (_nearest[k] >= 0 && distance[k] <= d) continue;
                for (int j = _nearest.Length - 1; j > k; j--)
                {
                    _nearest[j] = _nearest[j - 1];
                    distance[j] = distance[j - 1];
                }
                _nearest[k] = i;
                distance[k] = d;
                break;
            }
        }
    }

    private static bool ShowsSomething(GameObject sign)
    {
        var t = sign.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.ActiveSelf) return true;
        return false;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
