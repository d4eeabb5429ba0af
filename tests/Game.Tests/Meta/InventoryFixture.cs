using RunwayRush.Engine;
using RunwayRush.Game.Tests.ServicesAnalytics;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Meta;

/// <summary>
/// The inventory on the small test scene, with a catalogue of its own: every category holds its
/// None record and then, on its next defined values, one item of each way of obtaining it (FREE,
/// COIN for <see cref="Price"/>, ADS, Event, AchievementEvent) and a dearer COIN item. The
/// profile starts with the given gold; the network is up. Pictures come from the game's own
/// loader and maker: pixel-less, since nothing draws.
/// </summary>
internal sealed class InventoryFixture : IDisposable
{
    public const int Price = 50;
    public const int DearPrice = 120;

    public static readonly (Currency currency, int price)[] Stock =
    [
        (Currency.FREE, 0), (Currency.COIN, Price), (Currency.ADS, 0), (Currency.Event, 0), (Currency.AchievementEvent, 0), (Currency.COIN, DearPrice),
    ];

    public readonly TestScene Scene;
    public readonly EventLogFolder Events = new();

    public InventoryFixture(int gold = 200)
    {
        Scene = new TestScene();
        NetworkReachability.Override = () => true;
        foreach (var slot in CategorySlots.All) Fill(slot);
        Scene.Data.playerData = PlayerData.CreateNew(gold);
        Scene.Host.RunFrames(1);
        Scene.Recorder.Clear();
    }

    public HeadlessHost Host => Scene.Host;

    public CanvasInventory Inventory => Scene.Ui.canvasInventory;

    public PlayerData Profile => Scene.Profile;

    public RecordingAudioBackend Recorder => Scene.Recorder;

    /// <summary>The item id of the category's <paramref name="index"/>-th record (0 is None).</summary>
    public CatalogueRecord Record(ItemType category, int index) => CategorySlots.Of(category).TableOf(Scene.Config).Records[index];

    /// <summary>The start screen's set-up call, then the screen opened, then frames until the tab on screen is built.</summary>
    public void Open()
    {
        Inventory.Init();
        Scene.Ui.OpenCanvas(CanvasID.CanvasInventory);
        Assert.True(Host.RunUntil(() => Inventory.IsBuilt(Inventory.shownTab), 5f), "the tab on screen was never built");
    }

    /// <summary>Presses a tab and waits until it is built.</summary>
    public void ShowTab(int tab)
    {
        Inventory.OnClickGroup(tab);
        Assert.True(Host.RunUntil(() => Inventory.IsBuilt(tab), 5f), $"tab {tab} was never built");
    }

    public List<ShopItem> Cells(int tab) =>
        Inventory.listItemGroup[tab].contentHolder.Transform.Children.Select(t => t.GameObject.GetComponent<ShopItem>()!).ToList();

    public ShopItem Cell(ItemType category, int index)
    {
        int itemId = Record(category, index).itemId;
        return Inventory.allShopItem.Single(c => c.itemId == itemId);
    }

    /// <summary>The marks a cell shows, as words: "owned", "buy 50", "ad", "event", "dim".</summary>
    public static List<string> Marks(ShopItem cell)
    {
        var marks = new List<string>();
        if (cell.ownedImg.ActiveSelf) marks.Add("owned");
        if (cell.buyBtn.GameObject.ActiveSelf) marks.Add("buy " + cell.priceTxt.Value);
        if (cell.adBtn.GameObject.ActiveSelf) marks.Add("ad");
        if (cell.eventImg.ActiveSelf) marks.Add("event");
        if (cell.blurImg.ActiveSelf) marks.Add("dim");
        return marks;
    }

    public string Message => Scene.Message;

    public void Dispose() => Events.Dispose();

    private void Fill(CategorySlot slot)
    {
        var table = slot.TableOf(Scene.Config);
        var values = Enum.GetValues(slot.Info.EnumType).Cast<object>().Select(Convert.ToInt32).Distinct().Order().Take(Stock.Length + 1).ToList();
        for (int i = 0; i < values.Count; i++)
        {
            var record = table.Add();
            record.TypeValue = values[i];
            record.itemId = slot.Info.ItemIdOf(values[i]);
            (record.currency, record.price) = i == 0 ? (Currency.FREE, 0) : Stock[i - 1];
        }
    }
}
