using RunwayRush.Engine;
using RunwayRush.Game.Feedback;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// The hair salon: colour buttons recolour the hair the player shows (the worn hair item's, or her
/// own hairstyle). Opened by the player sitting down; the HUD is hidden meanwhile, so this screen
/// runs the shopping countdown. Colours are not saved: a colour stays on the hair it was put on
/// until that hair comes off, and on her own hairstyle until the next level reset.
/// </summary>
public partial class CanvasHairSalon : SalonCanvas
{
    /// <summary>Colours the shown hair with an HTML colour; nothing without one or with a bad code.</summary>
    public void OnClickHairColor(string colorStr)
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        var player = PlayerController.ins;
        var hair = player.ShownHair;
        if (hair == null) return;
        if (!TryReadColor(colorStr, out var color)) return;
        bool item = hair == player.currentHair;
        player.hairMaterial.SetTexture("_MainTex", item && player.hairItem != null ? player.hairItem.hairTex : null);
        player.hairMaterial.SetColor("_Color", color);
        hair.Material = player.hairMaterial;
        MarkWorn();
    }

    /// <summary>The salon's colour on the worn hair; none while the hair keeps its own colours.</summary>
    protected override Color? WornColor()
    {
        var player = PlayerController.ins;
        var hair = player.ShownHair;
        return hair != null && hair.Material == player.hairMaterial ? player.hairMaterial.GetColor("_Color") : null;
    }
}
