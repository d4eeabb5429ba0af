/*
 * Handles two errands of the start screen. SwitchColourBlind compares the setting with what the
 * coming level needs and takes one step per call: open the settings, flip the row, close them. For
 * the look-book, OpenLookbook presses the button and Lookbook then works the open screen: newest
 * card large, back to the grid, close. Both read their progress mostly from the screens
 * themselves, so a press that fails is simply tried again. Closing a look-book that was due ends
 * the run.
 */
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Meta;

namespace RunwayRush.DevTools;

// The colour-blind switch (flipped in the settings before the level it starts from) and the look at
// the look-book after the last level: open it, show the newest card large, close both.
public sealed partial class AutoplayBot
{
    private bool _lookbookSeen;
    /// <summary>
    /// Stops the bot from opening the card again once it is back on the grid.
    /// </summary>
    private bool _lookbookCardSeen;

    private bool LookbookDue => _settings.LookbookAtEnd && _settings.Levels is { } n && LevelsDone >= n && !_lookbookSeen;

    /// <summary>True while the bot is busy with the switch: opening the settings, flipping it, closing them.</summary>
    private bool SwitchColourBlind(CanvasStart start)
    {
        var setting = Game.UIManager.ins.canvasSetting;
        // LevelsDone + 1 is the level about to start: with a start at level 3, this turns true
        // once two are done. With no level set it is false, so marks that are on get switched off.
        bool want = _settings.ColourBlindFromLevel is { } from && LevelsDone + 1 >= from;
        bool open = Shown(setting);
        // Already as wanted: all that can remain is closing the settings, and false lets the start
        // screen move on.
        if (want == setting.isColourBlind)
        {
            if (!open) return false;
            if (Ready(BotSituation.ColourBlind, 2, 0.5f, 1.2f)) Press(BotUi.FindButton(setting, "CloseBtn"), "settings: close");
            return true;
        }
        if (!open)
        {
            if (Ready(BotSituation.ColourBlind, 0, 0.5f, 1.2f)) Press(BotUi.FindButton(start, "SettingBtn"), "start screen: open the settings");
            return true;
        }
        // The button sits on the parent of the off background, so it is reached from there rather
        // than by name.
        var row = setting.colourBlindOffBg.Transform.Parent;
        if (Ready(BotSituation.ColourBlind, 1, 0.6f, 1.4f))
            Press(row?.GameObject.GetComponent<Engine.Button>(), $"settings: colour-blind marks {(want ? "on" : "off")}");
        return true;
    }

    private void OpenLookbook(CanvasStart start)
    {
        if (Ready(BotSituation.LookbookOpen, 0.6f, 1.4f)) Press(BotUi.FindButton(start, "LookbookBtn"), "start screen: open the lookbook");
    }

    private void Lookbook(CanvasLookbook book)
    {
        Phase = BotPhase.Lookbook;
        _finger.Lift();
        if (book.bigView.ActiveInHierarchy)
        {
            _lookbookCardSeen = true;
            if (Ready(BotSituation.LookbookCard, 1, 1.5f, 2.5f)) Press(BotUi.FindButton(book.bigView.Transform, "CloseBtn"), "lookbook: back to the grid");
            return;
        }
        // An empty book skips this step and goes straight to closing, otherwise the bot would wait
        // for a card that never comes.
        if (!_lookbookCardSeen && book.cells.Count > 0)
        {
            if (!book.IsLoadingPictures && Ready(BotSituation.LookbookCard, 0, 1.5f, 2.5f))
                Press(book.cells[0].cellBtn, $"lookbook: {book.cells.Count} card(s), the newest large");
            return;
        }
        if (!Ready(BotSituation.LookbookClose, 0.8f, 1.6f)) return;
        if (!Press(BotUi.FindButton(book, "CloseBtn"), "lookbook: close")) return;
        // Must be read before _lookbookSeen is set, since that makes it false. A book opened when
        // none was due closes without ending the run.
        if (!LookbookDue) return;
        _lookbookSeen = true;
        if (_settings.Levels is { } n && LevelsDone >= n)
        {
            IsDone = true;
            Phase = BotPhase.Done;
        }
    }
}
