using RunwayRush.Engine;

namespace RunwayRush.Game.Feedback;

/// <summary>One sound slot of the sound manager: a clip and its volume.</summary>
public sealed class SoundInfor
{
    public AudioClip? clip;
    public float volume = 1f;
}
