namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// The player's whole progress, one record stored as one JSON text. The field order is the key
/// order of the stored text (see <see cref="PlayerDataJson"/>).
/// </summary>
public sealed class PlayerData
{
    public int coin;
    public List<int> listItemOwned = new();
    public List<int> listStyleOwned = new();
    public List<int> listRemindNoti = new();
    public List<int> listDailyReceived = new();
    public bool isFirstPlay = true;
    public int playTime;
    public int dailyRwCount;
    public int onlineRwCount = 2;
    public int firstTimeLogin;
    public int onlineRwTrack;
    public int onlineQuitTrack;
    public int starEarn;
    public string playerTitle = "BEGINNER";
    public bool isDoneWearTuto;
    public bool isDoneStyleTuto;
    public StyleData? curOutfit;
    public StyleData? curEffect;

    /// <summary>A first-run profile: the defaults above with the given starting gold.</summary>
    public static PlayerData CreateNew(int defaultGold) => new() { coin = defaultGold };
}
