namespace RunwayRush.Engine;

/// <summary>
/// A move from one state (or from any state when <see cref="From"/> is null) to another, taken when
/// every condition holds and, if <see cref="ExitTime"/> is set, once the source state's normalized
/// time has reached it (1 = one full pass). Triggers it tests are cleared when it fires. The pose
/// blends over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition(string? from, string to, float duration)
{
    private readonly List<AnimatorCondition> _conditions = new();

    public string? From { get; } = from;

    public string To { get; } = to;

    public float Duration { get; set; } = duration;

    public float? ExitTime { get; set; }

    /// <summary>For any-state transitions: whether it may fire while the target is already playing (off by default).</summary>
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Shorthand for a trigger (or true bool) condition.</summary>
    public AnimatorTransition WhenSet(string parameter) => When(AnimatorConditionMode.If, parameter);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }
}
