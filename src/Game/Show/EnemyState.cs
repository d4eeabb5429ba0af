namespace RunwayRush.Game.Show;

/// <summary>What a rival is doing; the values are the stored numbers and must not change.</summary>
public enum EnemyState
{
    Idle = 0,
    Shopping = 1,
    WearingClothes = 2,
    Performance = 3,
    Wandering = 4,
}
