using RunwayRush.Game.Shopping;
using RunwayRush.Game.Show;

namespace RunwayRush.Game;

// The catwalk order: the rivals one after another in list order, then the player.
public partial class EnemyManager
{
    /// <summary>
    /// Calls the next contestant onto the catwalk: the next rival, or the player once every rival
    /// has been called. Called by the camera at the end of its fly-in, by each rival at the end of
    /// its walk and by the skip button.
    /// </summary>
    public void PerformSignal()
    {
        if (curCandidate >= enemyList.Count)
        {
            UIManager.ins.ShowMsg("Next up is you");
            var player = PlayerController.ins;
            player.StartRoutine(player.ie_DoCatwalk());
            return;
        }
        var r = enemyList[curCandidate];
        r.curState = EnemyState.Performance;
        UIManager.ins.ShowMsg("Next up is " + r.candidateName);
        r.DoCatwalk();
        curCandidate += 1;
    }

    /// <summary>The skip button: every started rival walk is cut short and the player is next.</summary>
    public void SkipAllCatwalk()
    {
        foreach (var e in enemyList) e.StopCatwalk();
        curCandidate = enemyList.Count;
    }
}
