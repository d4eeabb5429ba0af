namespace RunwayRush.Game.Show;

// The rival's walk down the runway (RivalWalk): started by the catwalk order, cut short by the skip.
public partial class Enemy
{
    /// <summary>Starts the walk (after cutting short one still running) and keeps its handle.</summary>
    public void DoCatwalk()
    {
        StopAllRoutines();
        catwalkRou = StartRoutine(new RivalWalk(this).Run());
    }

    /// <summary>Cuts the walk short and puts the rival at the end of the runway; nothing if it never walked.</summary>
    public void StopCatwalk()
    {
        if (catwalkRou == null) return;
        // The walk, its pending rating steps and its pose timer are all routines of this rival.
        StopAllRoutines();
        agent.Separation = true;
        var end = MapManager.ins.endCatwalkPos;
        if (agent.IsActiveAndEnabled) agent.SetDestination(end);
        agent.Enabled = false;
        Transform.Position = end;
        agent.Enabled = true;
    }
}
