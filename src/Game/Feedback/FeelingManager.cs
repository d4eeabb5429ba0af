using RunwayRush.Game.Support;

namespace RunwayRush.Game.Feedback;

/// <summary>
/// The sound, music and flying-icon service every screen uses: the sound slots and their play
/// operations (FeelingManager.Sound.cs) and the gold, star and emotion icons that fly over the
/// screens (FeelingManager.Fx.cs).
/// </summary>
public partial class FeelingManager : SceneSingleton<FeelingManager>
{
}
