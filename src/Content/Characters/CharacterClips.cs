using RunwayRush.Engine;

namespace RunwayRush.Content;

/// <summary>The body's animator: its states, parameters and transitions.</summary>
public static partial class CharacterClips
{
    public static Animator AddBodyAnimator(GameObject rig) => rig.AddComponent<Animator>();
}
