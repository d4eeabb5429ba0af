namespace RunwayRush.Game.Wardrobe;

/// <summary>Names of the characters' cheering animation states.</summary>
public static class AnimUtility
{
    public const string DANCE = "Dance";
    public const string EXCITED = "Excited";
    public const string JUMP = "Jump";
    public const string CHEER = "Cheer";
    public const string CUTE = "Cute";
}
