using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.DevTools;

// The tutorial's dark panel: the game waits under it until it is tapped, so the bot reads the hint
// for a moment and taps it, as a new player does.
public sealed partial class AutoplayBot
{
    private Button? _tutorialPanel;
    private float _heldFrom = float.NaN;

    /// <summary>Tutorial steps the bot has tapped through in this run, in order.</summary>
    public List<int> TutorialTaps { get; } = new();

    /// <summary>True while the tutorial's dark panel is up (the bot answers it and nothing else).</summary>
    private bool TutorialPanel(CanvasTutorial tutorial)
    {
        if (!Shown(tutorial) || !tutorial.blackPanel.ActiveInHierarchy)
        {
            if (!float.IsNaN(_heldFrom))
            {
                // The game stood still under the panel: a stand on a shelf goes on from where it was.
                _standSince += _now - _heldFrom;
                _heldFrom = float.NaN;
            }
            return false;
        }
        Phase = BotPhase.Tutorial;
        _finger.Lift();
        if (float.IsNaN(_heldFrom)) _heldFrom = _now;
        _tutorialPanel ??= tutorial.blackPanel.GetComponent<Button>();
        int step = tutorial.currentStep;
        if (Ready(BotSituation.TutorialTap, step, 1.0f, 2.2f) && Press(_tutorialPanel, $"tutorial step {step}: tap the panel"))
            TutorialTaps.Add(step);
        return true;
    }
}
