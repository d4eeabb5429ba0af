/*
 * Pairs engine keys with raylib key codes in a table built once, which DesktopInput walks each
 * frame to feed every listed key's up or down state.
 */
using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

/// <summary>The window's key codes for each engine key.</summary>
public static class KeyMap
{
    private static readonly (Key key, KeyboardKey raylib)[] Table = Build();

    public static IReadOnlyList<(Key Key, KeyboardKey Raylib)> Pairs => Table;

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Counting from the first member relies on both enums keeping these keys consecutive: i =
        // 2 pairs Key.A + 2 with KeyboardKey.A + 2, the C key.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        // Keys outside the three runs are paired by name; DesktopInput feeds only keys in this
        // table, so a new engine key needs an entry here.
        list.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        });
        return list.ToArray();
    }
}
