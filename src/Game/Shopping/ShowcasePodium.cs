using RunwayRush.Engine;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// The showcase podium on the shop floor: stepping onto it asks, as the HUD's showcase button does,
/// whether to end the shopping phase and go to the show. It asks only while that button is offered
/// (the phase has run long enough and is not over) and the question is not already up.
/// </summary>
public class ShowcasePodium : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var hud = UIManager.ins.canvasGameplay;
        if (!hud.GameObject.ActiveSelf || !hud.showcaseBtn.ActiveSelf || hud.showcasePopup.ActiveSelf) return;
        hud.OnClickShowcase();
    }
}
