namespace RunwayRush.Game.Show;

/// <summary>
/// The rivals' display names. The list is shared by every rival and shuffled in place at each
/// level set-up, rival i taking entry i, so no two rivals share a name in one level. It must hold
/// at least as many names as there are rivals.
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
