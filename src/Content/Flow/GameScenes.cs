using RunwayRush.Content.Meta;
using RunwayRush.Content.Shopping;
using RunwayRush.Content.Wardrobe;
using RunwayRush.Engine;

namespace RunwayRush.Content.Flow;

/// <summary>
/// The game's two scenes by build index: 0 the loading scene, 1 the game scene. Registering also
/// registers the asset loaders the scenes rely on; <see cref="Start"/> loads scene 0, which moves
/// on to scene 1 by itself.
/// </summary>
public static class GameScenes
{
    public const int Loading = 0;
    public const int Game = 1;

    public static void Register()
    {
        WardrobeAssets.Register(AssetStore.Instance);
        CharacterAssets.Register(AssetStore.Instance);
        StageBackdrops.Register(AssetStore.Instance);
        MetaAssets.Register(AssetStore.Instance);
        SceneManager.Register(Loading, "Loading", LoadingScene.Build);
        SceneManager.Register(Game, "Game", GameScene.Build);
    }

    public static void Start()
    {
        Register();
        SceneManager.LoadScene(Loading);
    }
}
