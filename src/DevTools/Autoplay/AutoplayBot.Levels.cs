/*
 * Carries the bot from the start screen into a level and back. StartScreen is meant to be called
 * again and again: a call deals with the first errand still pending, and the start button is
 * pressed when none is left. A successful press runs BeginLevel, which rolls the plan for the
 * level, and FinishLevel later counts it and may end the run. _inLevel joins the two, and
 * LevelsDone drives the errands and the end of the run. Consent stands apart and answers the
 * consent dialog whenever it is up.
 */
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Meta;
using RunwayRush.Game.Services;

namespace RunwayRush.DevTools;

// The start screen, the level count, and what the bot means to do in the level it starts.
public sealed partial class AutoplayBot
{
    /// <summary>
    /// These five flags are rolled in BeginLevel and hold for the whole level, so a decision does
    /// not change from one frame to the next.
    /// </summary>
    private bool _wantCabin;
    private bool _wantSalon;
    private bool _waitForTime;
    private bool _wantBonus;
    private bool _wantPose;

    private void StartScreen(CanvasStart start)
    {
        Phase = BotPhase.StartScreen;
        _finger.Lift();
        // The start screen can still be showing after the press. Without this check the bot would
        // start the same level twice.
        if (_inLevel) return;
        if (start.isChoseTheme || !start.startBtn.GameObject.ActiveSelf) return;
        if (LookbookDue)
        {
            OpenLookbook(start);
            return;
        }
        if (SwitchColourBlind(start)) return;
        if (OpenRewards(start)) return;
        if (ShopVisit(start)) return;
        if (StyleVisit(start)) return;
        // Without a Levels setting the run has no end here. The test comes after the visits, so
        // those still pending after the last level get their turn first.
        if (_settings.Levels is { } levels && LevelsDone >= levels)
        {
            // The last level is over and the visit the run waited for is done.
            IsDone = true;
            Phase = BotPhase.Done;
            return;
        }
        if (!ReadyToLeave(BotSituation.StartButton, LevelsDone, 0.8f, 2f)) return;
        // The press can fail because something covers the button. Once more than 2 seconds have
        // passed since _actAt, the bot tries to close what is in the way.
        if (Press(start.startBtn, $"level {LevelsDone + 1}: start")) BeginLevel();
        else if (_now - _actAt > 2f) CloseCoveringScreen();
    }

    /// <summary>
    /// Tried in this order on a shown screen until one press succeeds, and a call closes one screen
    /// at most.
    /// </summary>
    private static readonly string[] CloseNames = ["CloseBtn", "Close", "BackBtn", "ExitBtn"];

    /// <summary>A screen over the start button (a meta screen): the bot closes it, as a person would.</summary>
    private void CloseCoveringScreen()
    {
        var ui = UIManager.ins;
        UICanvas?[] screens =
        [
            ui.canvasSetting, ui.canvasTutorial, ui.canvasCustomize, ui.canvasStylish, ui.canvasInventory,
        ];
        foreach (var screen in screens)
        {
            if (!Shown(screen)) continue;
            foreach (string name in CloseNames)
                if (Press(BotUi.FindButton(screen, name), $"start screen: close {screen!.GameObject.Name}")) return;
        }
    }

    private void BeginLevel()
    {
        Level = LevelsDone + 1;
        _inLevel = true;
        _sawResults = false;
        _levelStart = _now;
        // When the first test holds, the cabin chance is not rolled, so the later flags take
        // earlier draws from the dice. The level where the colour-blind marks start also gets a
        // cabin, provided FirstLevelCabin is set.
        _wantCabin = (Level == 1 && _settings.FirstLevelCabin) || _dice.Chance(_settings.CabinChance) ||
            (Level == _settings.ColourBlindFromLevel && _settings.FirstLevelCabin);
        _wantSalon = _dice.Chance(_settings.SalonChance);
        _waitForTime = _dice.Chance(_settings.WaitForTimeChance);
        _wantBonus = _dice.Chance(_settings.BonusChance);
        _wantPose = _dice.Chance(_settings.PoseChance);
        ResetShopping();
        ResetShow();
        Note($"level {Level} plan: cabin {_wantCabin}, salon {_wantSalon}, wait for time {_waitForTime}, bonus {_wantBonus}, pose {_wantPose}");
    }

    private void FinishLevel()
    {
        _inLevel = false;
        _sawResults = false;
        LevelsDone++;
        Note($"level {LevelsDone} done in {_now - _levelStart:0.0} s; gold {GameManager.ins.data.playerData.coin}");
        // Ends the run at once only if nothing is left to do. With a look-book or a shop visit
        // outstanding, the end is left to the start screen or the look-book.
        if (_settings.Levels is { } n && LevelsDone >= n && !LookbookDue && !_settings.ShopVisitBeforeDone)
        {
            IsDone = true;
            Phase = BotPhase.Done;
        }
    }

    // The consent question of the first start: the bot agrees, as most players do.
    private ConsentFlow? _consent;
    /// <summary>
    /// Earliest time for the next search, which keeps the scene-wide lookup to one a second until
    /// the flow is found.
    /// </summary>
    private float _consentLookAt;

    /// <summary>
    /// True for as long as the dialog is up, even in frames where the bot is still waiting to
    /// press. The flow is searched for among inactive objects too, so it can be found before it
    /// shows.
    /// </summary>
    private bool Consent()
    {
        if (_consent == null)
        {
            if (_now < _consentLookAt) return false;
            _consentLookAt = _now + 1f;
            _consent = EngineObject.FindObjectOfType<ConsentFlow>(includeInactive: true);
            if (_consent == null) return false;
        }
        var dialog = _consent.consentFlowUi;
        if (dialog == null || !dialog.ActiveInHierarchy) return false;
        _finger.Lift();
        if (Ready(BotSituation.Consent, 0.8f, 1.6f)) Press(BotUi.FindButton(dialog.Transform, "Agree"), "consent: agree");
        return true;
    }
}
