using System.Numerics;

namespace RunwayRush.Engine;

// The overlap rule of world labels: within each overlap group the labels are taken nearest first
// (kept-visible labels before all), and one whose rectangle meets a label already accepted yields.
// A yielding label still counts as placed, so it fades out rather than vanishing at once.
public sealed partial class UiSystem
{
    private readonly List<WorldLabel> _grouped = new();
    private static readonly Comparison<WorldLabel> NearestFirst = (a, b) =>
    {
        if (a.KeepVisible != b.KeepVisible) return a.KeepVisible ? -1 : 1;
        if (a.OverlapGroup != b.OverlapGroup) return a.OverlapGroup.CompareTo(b.OverlapGroup);
        return a.ViewDistance.CompareTo(b.ViewDistance);
    };

    /// <summary>Where the viewer stands, for the labels' distance rules; installed with the projector
    /// (null: the labels keep their size and do not fade with distance).</summary>
    public Func<Vector3?>? WorldViewer { get; set; }

    private void ResolveLabelReadability(int count)
    {
        _grouped.Clear();
        for (int i = 0; i < count && i < _labels.Count; i++)
        {
            var label = _labels[i];
            label.IsCovered = false;
            if (label.IsShown && label.OverlapGroup != 0 && label.DistanceAlpha() > 0f && label.ShowsSomething()) _grouped.Add(label);
        }
        if (_grouped.Count > 1)
        {
            _grouped.Sort(NearestFirst);
            for (int i = 1; i < _grouped.Count; i++)
            {
                var label = _grouped[i];
                if (label.KeepVisible) continue;
                for (int j = 0; j < i; j++)
                {
                    var other = _grouped[j];
                    if (other.IsCovered || other.OverlapGroup != label.OverlapGroup) continue;
                    if (!other.CanvasRect.Overlaps(label.CanvasRect)) continue;
                    label.IsCovered = true;
                    break;
                }
            }
        }
        _grouped.Clear();
        float dt = Runtime.Current.UnscaledDeltaTime;
        for (int i = 0; i < _labels.Count; i++) _labels[i].StepAlpha(dt);
    }
}
