using RunwayRush.Game.Feedback;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// The hair salon: colour buttons recolour the worn hair. Opened by the player sitting down; the
/// HUD is hidden meanwhile, so this screen runs the shopping countdown. Colours are not saved: a
/// colour stays on the hair it was put on until that hair comes off.
/// </summary>
public partial class CanvasHairSalon : SalonCanvas
{
    /// <summary>Colours the worn hair with an HTML colour; nothing without a hair or with a bad code.</summary>
    public void OnClickHairColor(string colorStr)
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        var player = PlayerController.ins;
        if (player.currentHair == null) return;
        if (!TryReadColor(colorStr, out var color)) return;
        player.hairMaterial.SetTexture("_MainTex", player.hairItem != null ? player.hairItem.hairTex : null);
        player.hairMaterial.SetColor("_Color", color);
        player.currentHair.Material = player.hairMaterial;
    }
}
