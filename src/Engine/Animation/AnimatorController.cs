namespace RunwayRush.Engine;

/// <summary>
/// The definition an animator plays: states, transitions and declared parameters. It is a shared
/// asset (every rival's body can use the same one, and copies made by Instantiate keep pointing at
/// it); all playback state lives in the <see cref="Animator"/>.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, int> _stateIndex = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly List<AnimatorParameter> _parameters = new();

    public string Name { get; set; } = "controller";

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>The state the animator starts in; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Bumped by every change, so animators refresh what they derived from it.</summary>
    internal int Version { get; private set; }

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        var state = new AnimatorState(name, clip, speed);
        if (_stateIndex.TryGetValue(name, out int existing)) _states[existing] = state;
        else
        {
            _stateIndex[name] = _states.Count;
            _states.Add(state);
        }
        DefaultState ??= name;
        Version++;
        return state;
    }

    public AnimatorTransition AddTransition(string from, string to, float duration = 0.25f)
    {
        var t = new AnimatorTransition(from, to, duration);
        _transitions.Add(t);
        Version++;
        return t;
    }

    public AnimatorTransition AddAnyStateTransition(string to, float duration = 0.25f)
    {
        var t = new AnimatorTransition(null, to, duration);
        _transitions.Add(t);
        Version++;
        return t;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        for (int i = 0; i < _parameters.Count; i++)
        {
            if (_parameters[i].Name != name) continue;
            _parameters[i] = new AnimatorParameter(name, type, defaultValue);
            Version++;
            return this;
        }
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        Version++;
        return this;
    }

    public int IndexOfState(string name) => _stateIndex.TryGetValue(name, out int i) ? i : -1;
}
