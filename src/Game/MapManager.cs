using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Show;
using RunwayRush.Game.Support;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game;

/// <summary>
/// The level's map: the fourteen shelf groups, the three zones (shop, stage, ceremony), the theme,
/// and the end of the shopping phase. The game scene is not reloaded between levels, so the map,
/// its shelves and these fields live for the whole run; every level re-stocks the same shelves.
///
/// Shaped as the scene layout sees it: the fields are references and points the layout sets; the
/// behaviour is split by concern into partial files (set-up, filters, floor markers, stage, judging).
/// </summary>
public partial class MapManager : SceneSingleton<MapManager>
{
    public List<Shelf> skirtShelfList = new();
    public List<Shelf> shoeShelkList = new();
    public List<Shelf> shirtShelfList = new();
    public List<Shelf> headphoneShelfList = new();
    public List<Shelf> muShelfList = new();
    public List<Shelf> noShelfList = new();
    public List<Shelf> hairShelfList = new();
    public List<Shelf> emotionShelfList = new();
    public List<Shelf> dressShelfList = new();
    public List<Shelf> bagShelfList = new();
    public List<Shelf> wingShelfList = new();
    public List<Shelf> necklaceShelfList = new();
    public List<Shelf> scarfShelfList = new();
    public List<Shelf> glassShelfList = new();

    public GameObject shopZone = null!;
    public GameObject stageZone = null!;
    public GameObject ceremonyZone = null!;

    public GameObject? classRoom;
    public GameObject? beach;
    public int zoneCount;

    public Vector3 performPos;
    public Vector3 startCatwalkPos;
    public Vector3 endCatwalkPos;

    public Transform door = null!;
    public Transform initPos = null!;
    public Transform doorCheckPos = null!;
    public Transform gate1Render = null!;
    public Transform gate2Render = null!;

    public List<ThemeData> listTheme = new();

    /// <summary>The level's theme; drawn by the start screen before the set-up starts.</summary>
    public ThemeData currentTheme = new();

    public Sprite randomThemeImg = null!;

    public List<Candidate> candidateList = new();

    /// <summary>
    /// Real seconds one shelf of the set-up waits for its models before it is skipped. A model
    /// that never loads must not hold the rest of its group and every later group for the level.
    /// </summary>
    public float shelfLoadLimit = 5f;
}
