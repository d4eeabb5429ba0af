using RunwayRush.Engine;
using RunwayRush.Game.Feedback;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// The skin salon: colour buttons recolour the player's skin. Opened when the player has walked
/// into the capsule; the HUD is hidden meanwhile, so this screen runs the shopping countdown.
/// The colour lasts until the next level reset, which restores the plain skin.
/// </summary>
public partial class CanvasSkinSalon : SalonCanvas
{
    /// <summary>Colours the skin with an HTML colour; a code that does not parse changes nothing.</summary>
    public void OnClickSkinColor(string colorStr)
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        if (!TryReadColor(colorStr, out var color)) return;
        var player = PlayerController.ins;
        player.skinMaterial.SetColor("_Color", color);
        player.SetSkin(player.skinMaterial);
        MarkWorn();
    }

    protected override Color? WornColor() => PlayerController.ins.skinHeadMesh.Material?.GetColor("_Color");
}
