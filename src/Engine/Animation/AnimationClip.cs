namespace RunwayRush.Engine;

/// <summary>
/// A pose function over a rig: the sampler writes bone values for a time. Clips are shared assets
/// (one clip serves every character with the same bone names) and hold no playback state.
/// </summary>
public class AnimationClip
{
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop, ClipSampler? sampler)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Sampler = sampler;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass; a clip of length 0 is a still pose.</summary>
    public float Length { get; set; }

    public bool Loop { get; set; }

    public ClipSampler? Sampler { get; set; }

    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Raises <paramref name="name"/> on the animator's OnClipEvent each time playback passes this normalized time.</summary>
    public AnimationClip AddEvent(float normalizedTime, string name)
    {
        _events.Add(new AnimationEvent(MathUtil.Clamp01(normalizedTime), name));
        return this;
    }

    /// <summary>The length playback runs at for this animator (a blend tree mixes its children's).</summary>
    internal virtual float EffectiveLength(Animator animator) => Length;

    /// <summary>Writes the pose at a normalized time (looping clips wrap, others hold the end).</summary>
    internal virtual void Evaluate(Pose pose, float normalizedTime, Animator animator)
    {
        if (Sampler is null) return;
        Sampler(pose, ClipTime(normalizedTime) * MathF.Max(Length, 0f), animator);
    }

    internal float ClipTime(float normalizedTime)
    {
        if (!Loop) return MathUtil.Clamp01(normalizedTime);
        float f = normalizedTime - MathF.Floor(normalizedTime);
        return f < 0f ? 0f : f;
    }
}
