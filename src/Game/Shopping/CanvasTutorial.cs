namespace RunwayRush.Game.Shopping;

/// <summary>
/// The overlay that guides a new player through the first level. The start screen, the HUD and
/// the player call its steps; <see cref="currentStep"/> is the step shown (0 to 7).
/// </summary>
public class CanvasTutorial : UICanvas
{
    public int currentStep;

    /// <summary>The shopping phase of the first level has begun.</summary>
    public void SetupStep1() => currentStep = 1;

    /// <summary>The HUD's set-up: the steps due 30 s and 60 s into the shopping phase.</summary>
    public void SetupFuture() { }

    /// <summary>The player stands on a shelf for the first time: how to put an item on.</summary>
    public void SetupStep7() => currentStep = 7;

    /// <summary>Hides every pointing hand (the start button was pressed).</summary>
    public void HideAllHand() { }
}
