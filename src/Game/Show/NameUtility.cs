namespace RunwayRush.Game.Show;

/// <summary>
/// The rivals' display names. The rival manager of each run keeps its own copy and shuffles it at
/// each level set-up, rival i taking entry i, so no two rivals share a name in one level; this
/// list itself is never changed, so one run's names never depend on another run in the process.
/// It must hold at least as many names as there are rivals.
/// </summary>
public static class NameUtility
{
    public static readonly string[] NAME_LIST =
    {
        "Luna", "Maya", "Zoe", "Ivy", "Chloe", "Ruby", "Stella", "Nova",
        "Lily", "Mila", "Aria", "Bella", "Cleo", "Daisy", "Elle", "Fiona",
        "Gigi", "Hana", "Iris", "Jade", "Kiki", "Lola", "Nina", "Rosie",
    };
}
