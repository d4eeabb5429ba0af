namespace RunwayRush.Engine;

/// <summary>A named state that plays one clip (or blend tree) at a speed.</summary>
public sealed class AnimatorState(string name, AnimationClip clip, float speed = 1f)
{
    public string Name { get; } = name;

    public AnimationClip Clip { get; set; } = clip;

    public float Speed { get; set; } = speed;
}
