using RunwayRush.Game.Tests.Meta;

namespace RunwayRush.Game.Tests.EndToEnd;

/// <summary>
/// The style ladder and customize under the bot, headless, through the finger only. The profile
/// is given 40 stars when the first level's results show (a player with stars: the first outfit
/// pack is reached). Back on the start screen the bot claims the pack on the ladder, goes to
/// customize from the reward popup, earns an effect there by an advertisement and taps the
/// default outfit; the next level dresses the player in the stored choices, and so does a
/// restart.
/// </summary>
public class AutoplayStyleTests
{
    private const int Pack = 2; // the 30-star outfit pack

    [Fact]
    public void The_bot_claims_a_pack_wears_it_picks_an_effect_and_the_default_and_a_restart_agrees()
    {
        bool given = false, wornAtClaim = false, chosenOnArrival = false, undressed = false;
        using var run = AutoplayRun.Play(seed: 3, levels: 2, fillRate: 1f, afterFrame: r =>
        {
            if (!GameManager.Exists() || !UIManager.Exists() || PlayerController.ins == null) return;
            var p = r.Profile;
            if (!given && r.Bot.Level == 1 && r.Bot.Phase == DevTools.BotPhase.Results)
            {
                given = true;
                p.starEarn = Math.Max(p.starEarn, 40);
            }
            var ui = UIManager.ins;
            var pack = ui.canvasStylish.styleData.GetStyleData(Pack)!;
            if (ui.canvasStylish.popupRw.ActiveInHierarchy && StyleFixture.Wears(PlayerController.ins, pack)) wornAtClaim = true;
            if (ui.canvasCustomize.GameObject.ActiveSelf && ui.canvasCustomize.isInit)
            {
                var cell = ui.canvasCustomize.customModelList.FirstOrDefault(c => c.thisStyle?.styleId == Pack);
                if (!chosenOnArrival && !undressed && cell is not null && cell.checkBg.ActiveSelf) chosenOnArrival = true;
                if (ui.canvasCustomize.DefaultOutfitCell.checkBg.ActiveSelf && PlayerController.ins.shirtType == ShirtType.None && p.curOutfit?.styleId == Pack)
                    undressed = true;
            }
        });

        Assert.Null(run.Bot.Failure);
        Assert.True(run.Bot.IsDone, $"the bot finished {run.Bot.LevelsDone} of 2 levels (at {run.Bot.Phase})");
        Assert.True(given);
        Assert.Equal([Pack], run.Bot.StylesClaimed);
        Assert.True(wornAtClaim, "the player did not wear the pack while its reward popup showed");
        Assert.True(chosenOnArrival, "customize did not open with the claimed pack chosen");
        Assert.True(undressed, "the default outfit did not undress the player while the pack stayed stored");
        Assert.Equal(1, run.Bot.CustomizeVisits);

        var profile = run.Profile;
        int effect = Assert.Single(run.Bot.StylesPicked);
        Assert.Equal(Currency.ADS, UIManager.ins.canvasStylish.styleData.GetStyleData(effect)!.currency);
        Assert.Equal([Pack, effect], profile.listStyleOwned);
        Assert.Equal(Pack, profile.curOutfit!.styleId);
        Assert.Equal(effect, profile.curEffect!.styleId);
        var events = run.Events();
        Assert.Equal(30, events.Single(e => e.Name == GAEvent.ClaimStylishPack).Args.GetProperty("star_required").GetInt32());
        Assert.Single(events, e => e.Name == GAEvent.CustomRewardClick);

        var again = run.Restart();
        Assert.Equal(Pack, again.curOutfit!.styleId);
        Assert.Equal(effect, again.curEffect!.styleId);
        Assert.Equal([Pack, effect], again.listStyleOwned);
        var player = PlayerController.ins;
        var stored = UIManager.ins.canvasStylish.styleData.GetStyleData(Pack)!;
        Assert.True(run.RestartedHost!.RunUntil(() => StyleFixture.Wears(player, stored), 10f), "after a restart the player does not wear the stored pack");
        Assert.Equal(1, player.effectTopHold.ChildCount + player.effectBackHold.ChildCount);
    }
}
