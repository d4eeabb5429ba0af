using RunwayRush.Content.Flow;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.DevTools;

/// <summary>
/// The developer's way straight into the shopping phase: the game's scenes as usual (so the shop
/// is walked by the game's own player, with its controller, camera rig and managers), and once the
/// start screen is up, a theme fixed to the one asked for and the start pressed.
/// </summary>
public static class PlayShopScene
{
    /// <summary>Registers the game's scenes and loads the first, entering the shop with <paramref name="theme"/>.</summary>
    public static void Start(ThemePool theme)
    {
        GameScenes.Register();
        var rt = Runtime.Current;
        void OnLoaded(int index)
        {
            if (index != GameScenes.Game) return;
            rt.SceneLoaded -= OnLoaded;
            new GameObject("PlayShop").AddComponent<PlayShopBoot>().theme = theme;
        }
        rt.SceneLoaded += OnLoaded;
        SceneManager.LoadScene(GameScenes.Loading);
    }

    /// <summary>Parses a theme name as the option gives it ("beach", "Beach"); null when it names none.</summary>
    public static ThemePool? ParseTheme(string text) =>
        Enum.TryParse<ThemePool>(text, ignoreCase: true, out var t) && Enum.IsDefined(t) ? t : null;
}
