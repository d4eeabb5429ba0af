namespace RunwayRush.Engine;

/// <summary>
/// A clip that mixes child clips by one float parameter ("Move" = idle / walk / run by "Speed").
/// Children sit at thresholds in ascending order; the two around the parameter's value are mixed,
/// values outside the range take the end child. Children play in step: they share the tree's
/// normalized time, and the tree's length is the weighted mix of theirs.
/// </summary>
public sealed class BlendTree1D : AnimationClip
{
    private readonly List<(AnimationClip Clip, float Threshold)> _children = new();

    public BlendTree1D(string name, string parameter) : base(name, 1f, true, null) => Parameter = parameter;

    public string Parameter { get; }

    public IReadOnlyList<(AnimationClip Clip, float Threshold)> Children => _children;

    public BlendTree1D Add(AnimationClip clip, float threshold)
    {
        int i = _children.Count;
        while (i > 0 && _children[i - 1].Threshold > threshold) i--;
        _children.Insert(i, (clip, threshold));
        return this;
    }

    internal override float EffectiveLength(Animator animator)
    {
        if (_children.Count == 0) return Length;
        Weights(animator, out int a, out int b, out float w);
        return MathUtil.LerpUnclamped(_children[a].Clip.EffectiveLength(animator), _children[b].Clip.EffectiveLength(animator), w);
    }

    internal override void Evaluate(Pose pose, float normalizedTime, Animator animator)
    {
        if (_children.Count == 0) return;
        Weights(animator, out int a, out int b, out float w);
        _children[a].Clip.Evaluate(pose, normalizedTime, animator);
        if (a == b || w <= 0f) return;
        var other = animator.RentPose();
        _children[b].Clip.Evaluate(other, normalizedTime, animator);
        pose.BlendToward(other, w);
        animator.ReturnPose();
    }

    private void Weights(Animator animator, out int a, out int b, out float w)
    {
        float v = animator.GetFloat(Parameter);
        int last = _children.Count - 1;
        if (v <= _children[0].Threshold) { a = b = 0; w = 0f; return; }
        if (v >= _children[last].Threshold) { a = b = last; w = 0f; return; }
        int i = 0;
        while (i < last - 1 && v > _children[i + 1].Threshold) i++;
        a = i;
        b = i + 1;
        float span = _children[b].Threshold - _children[a].Threshold;
        w = span > 1e-9f ? (v - _children[a].Threshold) / span : 1f;
    }
}
