namespace RunwayRush.Engine;

/// <summary>
/// Evaluates the enabled animators once a frame after routines, after the tweens (100) and the
/// navigation agents (150), so poses follow this frame's parameters and movement. Walks a snapshot,
/// so clip-event handlers may enable, disable or destroy animators.
/// </summary>
public sealed class AnimatorSystem : IEngineSystem
{
    private readonly List<Animator> _animators = new();
    private Animator[] _iter = new Animator[16];

    public int Order => 200;

    public int Count => _animators.Count;

    public void Run(SystemPhase phase)
    {
        if (phase != SystemPhase.AfterRoutines) return;
        int n = _animators.Count;
        if (_iter.Length < n) _iter = new Animator[Math.Max(n, _iter.Length * 2)];
        _animators.CopyTo(_iter);
        float scaled = Time.DeltaTime, real = Time.UnscaledDeltaTime;
        for (int i = 0; i < n; i++)
        {
            var a = _iter[i];
            _iter[i] = null!;
            if (!a.IsActiveAndEnabled) continue;
            try { a.Evaluate(a.UseUnscaledTime ? real : scaled); }
            catch (Exception e) { Log.Exception(e, $"Animator on {a.Name}"); }
        }
    }

    internal void Add(Animator a)
    {
        if (!_animators.Contains(a)) _animators.Add(a);
    }

    internal void Remove(Animator a) => _animators.Remove(a);
}
