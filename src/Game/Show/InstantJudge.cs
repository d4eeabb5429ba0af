using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// The verdict shown over the player each time an item is put on: "PERFECT" when the worn record
/// of that category scores at least the fit threshold for the level's theme (8 for a full dress,
/// 3 otherwise), "GOOD" below it, with the category's icon. It changes no state; the badge itself
/// belongs to the player (<c>PlayerController.InstantJudge</c>).
/// </summary>
public static class InstantJudge
{
    public const string Good = "GOOD";
    public const string Perfect = "PERFECT";

    public static int Threshold(ItemType category) => category == ItemType.FullDress ? 8 : 3;

    /// <summary>True for a perfect fit of what the wearer has on in the category now.</summary>
    public static bool IsPerfect(Character wearer, ItemType category) =>
        MapManager.Exists() && MapManager.ins.GetThemeScore(wearer, category) >= Threshold(category);

    public static Sprite? CategoryIcon(GameConfig? config, ItemType category) => config == null ? null : category switch
    {
        ItemType.Hat => config.hatIcon,
        ItemType.Skirt => config.skirtIcon,
        ItemType.Shirt => config.shirtIcon,
        ItemType.Shoe => config.shoeIcon,
        ItemType.Emotion => config.emoIcon,
        ItemType.Hair => config.hairIcon,
        ItemType.FullDress => config.dressIcon,
        ItemType.Glass => config.glassIcon,
        ItemType.Bag => config.bagIcon,
        ItemType.Wing => config.wingIcon,
        ItemType.Neck => config.neckIcon,
        _ => null,
    };
}
