using System.Runtime.CompilerServices;
using Engine;

/// <summary>
/// The class-wide values of the vinyl editor's classes, one set per host, so that two hosts in
/// one process never share an applied sticker or an atlas. Outside a host nothing of the editor
/// runs, and nothing is kept.
/// </summary>
internal sealed class VinylGameState
{
    private static readonly ConditionalWeakTable<HostBase, VinylGameState> ByHost = [];

    public static VinylGameState Current =>
        HostBase.Current is { } host ? ByHost.GetValue(host, static _ => new VinylGameState()) : new VinylGameState();

    internal StickerController.Values StickerController { get; } = new();

    internal VinylChooseWindow.Values VinylChooseWindow { get; } = new();

    internal VinylPalette.Values VinylPalette { get; } = new();

    internal TouchController.Values TouchController { get; } = new();

    internal RenderedVinylQuad.Values RenderedVinylQuad { get; } = new();

    internal VinylScreen.Values VinylScreen { get; } = new();
}
