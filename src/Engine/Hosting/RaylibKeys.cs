/*
 * Builds one table that pairs engine key codes with Raylib's, from named pairs first and then from
 * three loops over runs of consecutive codes.
 */
using Raylib_cs;

namespace Engine;

/// <summary>Our key codes and Raylib's, for the keys the game reads.</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// Built once, when the type is initialised; readonly fixes the reference only, so a write to
    /// an element would be seen by every reader.
    /// </summary>
    public static readonly (KeyCode Key, KeyboardKey Raylib)[] Map = Build();

    private static (KeyCode, KeyboardKey)[] Build()
    {
        // Paired by name, so these entries hold whatever numbers the two enums use.
        var list = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Enter, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.Insert, KeyboardKey.Insert),
            (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp),
            (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt),
        };

        // Relies on F1 to F12 being consecutive in both enums: i = 11 must land on F12 in each.
        for (var i = 0; i < 12; i++)
        {
            list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        }

        // letters and digits share their ASCII codes on both sides
        for (var c = '0'; c <= '9'; c++)
        {
            list.Add(((KeyCode)c, (KeyboardKey)c));
        }

        for (var c = 'A'; c <= 'Z'; c++)
        {
            // The casts are unchecked: 'A' becomes 65 in both enums, so renumbering KeyCode would
            // mispair keys without an error.
            list.Add(((KeyCode)c, (KeyboardKey)c));
        }

        return [.. list];
    }
}
