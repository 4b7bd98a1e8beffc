/*
 * Numbers the catalogue's groups and pairs each number with its name; UserInfoRecords sends Parts
 * as the groupID of a fitted part.
 */
namespace LocalServer.Game.Data;

/// <summary>The catalogue's groups, in the order the server lists them.</summary>
public static class ShopGroups
{
    public const int Gadgets = 1;
    public const int Cars = 2;
    public const int Parts = 3;
    public const int Disks = 4;
    public const int Colors = 5;
    public const int Vinyl = 6;

    /// <summary>
    /// Entries reuse the constants, so a renumbered group keeps its name here.
    /// </summary>
    public static IReadOnlyList<(int Id, string Name)> All { get; } =
    [
        (Gadgets, "gadgets"),
        (Cars, "cars"),
        (Parts, "parts"),
        (Disks, "disks"),
        (Colors, "colors"),
        (Vinyl, "vinyl"),
    ];
}
