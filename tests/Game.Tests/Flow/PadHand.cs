using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Flow;

/// <summary>
/// A player's hands on a game controller, fed into the engine's input model only: buttons
/// pressed for one frame and let go the next, the left stick leant for a while, and the focus
/// walked with the d-pad to a button before A presses it.
/// </summary>
internal sealed class PadHand(HeadlessHost host)
{
    public UiSystem Ui => UiSystem.Instance;

    public string? Focused => Ui.Focused?.Name;

    /// <summary>Where the focus went on the last walk to a button.</summary>
    public List<string> Trail { get; } = new();

    public void Tap(PadButton button)
    {
        Input.FeedPadButtonDown(button);
        host.RunFrames(1);
        Input.FeedPadButtonUp(button);
        host.RunFrames(1);
    }

    public void Lean(Vector2 stick, float seconds)
    {
        Input.FeedPadStick(stick);
        host.RunFor(seconds);
        Input.FeedPadStick(Vector2.Zero);
        host.RunFrames(1);
    }

    /// <summary>Steps the focus to the right until it is on <paramref name="target"/>; false when one round does not reach it.</summary>
    public bool FocusOn(Component target)
    {
        if (!Ui.FocusShown) Tap(PadButton.Right); // the first press shows the focus
        int round = Ui.RefreshFocusOrder().Count + 1;
        Trail.Clear();
        for (int i = 0; i < round && Ui.Focused != target.GameObject; i++)
        {
            Tap(PadButton.Right);
            Trail.Add(Focused ?? "-");
        }
        return Ui.Focused == target.GameObject;
    }

    /// <summary>Agrees to the advertising consent dialog with the controller when it is up.</summary>
    public void AnswerConsent()
    {
        host.RunFor(1f);
        var agree = EngineObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.GameObject.Name == "Agree" && b.GameObject.ActiveInHierarchy);
        if (agree is null) return;
        Press(agree);
        host.RunFor(1f);
    }

    /// <summary>Focuses the button and presses A on it.</summary>
    public void Press(Component target)
    {
        Assert.True(FocusOn(target), $"the focus never reached {target.GameObject.Name}; it goes {string.Join(", ", Ui.FocusOrder.Select(g => g.Name))}; it went {string.Join(", ", Trail)}");
        Tap(PadButton.A);
    }
}
