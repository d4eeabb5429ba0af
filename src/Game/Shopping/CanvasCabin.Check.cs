using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Shopping;

// The outfit check, half a second after the cabin opens.
public partial class CanvasCabin
{
    /// <summary>Shows every row and, per category, the mark of what the player wears, in the palette in force.</summary>
    public void CheckOutfit()
    {
        foreach (var row in Rows()) row.SetActive(true);
        foreach (var mark in Marks()) mark.SetActive(false);
        bool colourBlind = FitColours.ColourBlind;
        FitPaint.ApplyAll(GameObject, colourBlind);

        var player = PlayerController.ins;
        var config = GameManager.ins.config;
        var theme = MapManager.ins.currentTheme.theme;
        foreach (var (category, perfect, notBad, empty) in MarkRows())
        {
            if (category == ItemType.FullDress) continue;
            Mark(perfect, notBad, empty, player, config, category, theme);
        }

        if (player.dressType != FullDressType.None)
        {
            groupDress.SetActive(true);
            groupShirt.SetActive(false);
            groupSkirt.SetActive(false);
            Mark(dressPerfect, dressNotBad, dressEmpty, player, config, ItemType.FullDress, theme);
        }
        else
        {
            groupDress.SetActive(false);
            dressEmpty.SetActive(true);
        }
        Screenshots.RequestCapture(colourBlind ? "cabin-check-colour-blind" : "cabin-check");
    }

    // The mark of one category: empty with nothing worn, else perfect (with its star) when the worn
    // record fits the theme, good (with its tick) when not (a value the catalogue does not know counts 0: an ordinary fit, never a crash).
    private static void Mark(GameObject perfect, GameObject notBad, GameObject empty, Character player, GameConfig config,
        ItemType category, ThemePool theme)
    {
        var slot = CategorySlots.Of(category);
        if (slot.Worn(player) == 0)
        {
            empty.SetActive(true);
            return;
        }
        var mark = ThemeFit.MarkOf(slot.WornRecord(config, player), category, theme);
        (mark == FitMark.Perfect ? perfect : notBad).SetActive(true);
    }

    // The three marks of every category, in the order the check walks them.
    private (ItemType category, GameObject perfect, GameObject notBad, GameObject empty)[] MarkRows() =>
    [
        (ItemType.Hat, hatPerfect, hatNotBad, hatEmpty),
        (ItemType.Shirt, shirtPerfect, shirtNotBad, shirtEmpty),
        (ItemType.Skirt, skirtPerfect, skirtNotBad, skirtEmpty),
        (ItemType.Shoe, shoePerfect, shoeNotBad, shoeEmpty),
        (ItemType.Hair, hairPerfect, hairNotBad, hairEmpty),
        (ItemType.Wing, wingPerfect, wingNotBad, wingEmpty),
        (ItemType.Glass, glassPerfect, glassNotBad, glassEmpty),
        (ItemType.Neck, neckPerfect, neckNotBad, neckEmpty),
        (ItemType.Bag, bagPerfect, bagNotBad, bagEmpty),
        (ItemType.Emotion, emotionPerfect, emotionNotBad, emotionEmpty),
        (ItemType.FullDress, dressPerfect, dressNotBad, dressEmpty),
    ];

    private IEnumerable<GameObject> Marks()
    {
        foreach (var (_, perfect, notBad, empty) in MarkRows())
        {
            yield return perfect;
            yield return notBad;
            yield return empty;
        }
    }
}
