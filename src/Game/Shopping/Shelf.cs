using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Support;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// One display stand of the shop: the stocked item shown as its decoration model, the floor
/// marker where a character stands to take it, the sign telling how it is obtained (gold or an
/// advertisement) and the circles whose colour tells how well it fits the level's theme. The take
/// itself is timed and settled by the player; the shelf only runs its own circle.
/// Set up by the scene layout (every field but the stock and the circle state), stocked by the map.
/// </summary>
public partial class Shelf : Behaviour
{
    public const string GoodFitHtml = "#FA38D1";
    public const string FitHtml = "#4FFF00";

    /// <summary>The outer radius of the ring drawn round the floor marker: a character whose feet
    /// stand inside it (her root within this distance of the marker, across the floor) is on the shelf.</summary>
    public const float RingRadius = 0.5f;

    public Item? itemTemplate;
    public Transform itemHold = null!;
    public Transform steppingStone = null!;
    public MeshRenderer cubeDeco = null!;
    public Material radialMat = null!;
    public SpriteRenderer backupCircle = null!;
    public GameObject adIcon = null!;
    public GameObject goldIcon = null!;
    public Text priceTxt = null!;
    public SpriteRenderer activeCircle = null!;
    public Sprite whiteCircle = null!;
    public Sprite pinkCircle = null!;
    public float curtime;
    public Currency currency;
    public int price;
    public bool isPinkCir;

    public static Color GoodFitColor => Html(GoodFitHtml);
    public static Color FitColor => Html(FitHtml);

    /// <summary>Whether the player stands on this shelf's ring.</summary>
    public bool HoldsPlayer()
    {
        var d = PlayerController.ins.Transform.Position - steppingStone.Position;
        return d.X * d.X + d.Z * d.Z < RingRadius * RingRadius;
    }

    internal static Color Html(string html) => ColorUtility.TryParseHtmlString(html, out var c) ? c : Color.White;

    /// <summary>Stocks the shelf with an item and a copy of its decoration model.</summary>
    public void Setup(Item item, GameObject deco, Currency currency, int price)
    {
        itemTemplate = item;
        radialMat.SetFloat("_Arc2", 360f);
        GameHelper.RemoveAllChild(itemHold);
        var copy = Instantiate(deco, itemHold);
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalPosition = Vector3.Zero;
        // The stock stays put for the level: the renderer merges it with the shop's static parts.
        foreach (var r in copy.GetComponentsInChildren<MeshRenderer>(true)) r.IsStatic = true;
        this.currency = currency;
        this.price = price;
        SetupSteppingStone();
        var slot = CategorySlots.Of(item.itemType);
        fitMark = ThemeFit.MarkOf(slot.RecordOf(GameManager.ins.config, slot.ValueOf(item)), item.itemType, MapManager.ins.currentTheme.theme);
        ShowFitMark();
    }

    /// <summary>The price or advertisement sign, as currency and ownership now stand.</summary>
    public void SetupSteppingStone()
    {
        adIcon.SetActive(false);
        goldIcon.SetActive(false);
        priceTxt.Value = "";
        if (currency == Currency.FREE) return;
        if (itemTemplate != null && GameManager.ins.data.playerData.listItemOwned.Contains(itemTemplate.itemId)) return;
        if (currency == Currency.ADS) adIcon.SetActive(true);
        if (currency == Currency.COIN)
        {
            goldIcon.SetActive(true);
            priceTxt.Value = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The item's theme score for the level (a full dress counts 5 less).</summary>
    public int GetItemPoint(Item item)
    {
        var record = CategorySlots.Of(item.itemType).RecordOf(GameManager.ins.config, CategorySlots.Of(item.itemType).ValueOf(item));
        int score = ThemeFit.ScoreOf(record, MapManager.ins.currentTheme.theme);
        return item.itemType == ItemType.FullDress ? score - 5 : score;
    }
}
