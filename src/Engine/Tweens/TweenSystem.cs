namespace RunwayRush.Engine;

/// <summary>
/// Steps every running tween once a frame after the routines. The list is walked by index up to its
/// length at the start of the walk (tweens made by callbacks start next frame anyway) and finished
/// tweens are squeezed out in place afterwards, so running tweens cost no allocation per frame.
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    private readonly List<Tween> _tweens = new();
    private bool _dirty;

    public int Order => 100;

    /// <summary>Tweens still running.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (t.IsActive) n++;
            return n;
        }
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void MarkDirty() => _dirty = true;

    public void Run(SystemPhase phase)
    {
        if (phase != SystemPhase.AfterRoutines || _tweens.Count == 0) return;
        var rt = Runtime.Current;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.Step(rt)) _dirty = true;
        }
        if (_dirty) Compact();
    }

    private void Compact()
    {
        _dirty = false;
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i].IsActive) _tweens[kept++] = _tweens[i];
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    internal int KillTarget(object target, bool complete)
    {
        int killed = 0;
        // Completion callbacks may start new tweens on the same target; those are left running.
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || !Owns(target, t.Target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal int CountOf(object target)
    {
        int count = 0;
        foreach (var t in _tweens)
            if (t.IsActive && Owns(target, t.Target)) count++;
        return count;
    }

    private static bool Owns(object target, object? tweenTarget)
    {
        if (tweenTarget is null) return false;
        if (ReferenceEquals(target, tweenTarget)) return true;
        return target is GameObject go && tweenTarget is Component c && c.IsAttached && ReferenceEquals(c.GameObject, go);
    }
}
