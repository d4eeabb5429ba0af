namespace RunwayRush.Engine;

/// <summary>Writes a clip's pose at a time in seconds (already wrapped or clamped to the clip's length).</summary>
public delegate void ClipSampler(Pose pose, float time, Animator animator);
