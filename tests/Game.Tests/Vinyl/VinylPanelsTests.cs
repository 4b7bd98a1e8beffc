/*
 * Checks how the vinyl editor's panels replace one another and how stickers are layered around the
 * active one. The constructor builds three panels, each a root object with the component and a
 * child that is shown or hidden, and starts with only the main one visible. The flow tests then
 * raise editor events or close a panel and look at which child is active. The layer tests work
 * through StickerController's static members, which hold the applied stickers, the active one and
 * the two merged textures, and read the recorded blits to see what was drawn where.
 */
using Engine;

namespace Game.Tests.Vinyl;

/// <summary>The editor's main panel, edit panel and palette take turns with the editor's events; the layers split round the active sticker.</summary>
public sealed class VinylPanelsTests : IDisposable
{
    private readonly HeadlessHost host = new() { Renderer = new RecordingRenderer() };
    /// <summary>
    /// These three are the children that get toggled, not the roots; the component sits on the
    /// parent, where the steps below fetch it.
    /// </summary>
    private readonly SceneObject main;
    private readonly SceneObject edit;
    private readonly SceneObject palette;
    private readonly VinylPanel mainPanel;

    public VinylPanelsTests()
    {
        (mainPanel, main) = Panel<VinylPanel>((p, shown) => p.panel = shown);
        (_, edit) = Panel<VinylEditPanel>((p, shown) => p.panel = shown);
        (_, palette) = Panel<VinylPalette>((p, shown) => p.panel = shown);
        // Puts the editor in its opening state by hand, since the flows expect the main panel to
        // be the one replaced.
        edit.SetActive(false);
        palette.SetActive(false);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The steps are played in order, and the last value names the one panel that must be left
    /// visible.
    /// </summary>
    public static TheoryData<string, string[], string> Flows => new()
    {
        { "selecting a sticker swaps the main panel for the edit panel", ["select"], "edit" },
        { "the palette takes the edit panel's place", ["select", "palette"], "palette" },
        { "closing the palette brings the edit panel back", ["select", "palette", "close palette"], "edit" },
        { "closing the edit panel brings the main panel back", ["select", "close"], "main" },
        { "a view change while editing keeps the edit panel", ["select", "view"], "edit" },
        { "a view change with the palette open keeps the palette", ["select", "palette", "view"], "palette" },
        { "a view change with nothing active keeps the main panel", ["view"], "main" },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void The_panels_follow_the_editor_s_events(string what, string[] steps, string shown)
    {
        var sticker = new SceneObject("Sticker").AddComponent<StickerController>();
        foreach (var step in steps)
        {
            switch (step)
            {
                case "select":
                    // The sticker is made active before the event goes out, so the panels already
                    // find an active sticker when they react.
                    sticker.SetActive(true);
                    GameEventDispatcher.GameEvent(ClientEvent.VinylsStickerSelect);
                    break;
                case "palette":
                    GameEventDispatcher.GameEvent(ClientEvent.VinylsPaletteOpen);
                    break;
                case "close palette":
                    palette.Transform.Parent!.SceneObject.GetComponent<VinylPalette>()!.Close();
                    break;
                case "close":
                    edit.Transform.Parent!.SceneObject.GetComponent<VinylEditPanel>()!.Close();
                    break;
                // Handles the view step. A new kind of step needs its own case, or it would be
                // played as a view change.
                default:
                    GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.VinylsAngle]);
                    break;
            }
        }

        // Comparing all three flags at once also catches two panels left open together, or none at
        // all.
        Assert.True((shown == "main", shown == "edit", shown == "palette") == (main.ActiveSelf, edit.ActiveSelf, palette.ActiveSelf), what);
    }

    [Fact]
    public void Without_stickers_the_edit_and_clear_buttons_are_off_and_one_sticker_turns_them_on()
    {
        // The panel is built without buttons, so they are attached here before the first update.
        mainPanel.buttonEditSticker = UIFactory.AddChild(main, "Edit").AddComponent<UIButton>();
        mainPanel.buttonClear = UIFactory.AddChild(main, "Clear").AddComponent<UIButton>();
        mainPanel.UpdatePriceText();
        Assert.False(mainPanel.buttonEditSticker.IsEnabled);
        Assert.False(mainPanel.buttonClear.IsEnabled);

        _ = new SceneObject("Sticker").AddComponent<StickerController>();
        // The buttons follow the sticker count only when the panel is refreshed, hence the second
        // call. The sticker merely has to exist; it is not made active.
        mainPanel.UpdatePriceText();
        Assert.True(mainPanel.buttonEditSticker.IsEnabled);
        Assert.True(mainPanel.buttonClear.IsEnabled);
    }

    [Theory]
    [InlineData(0, new int[0], new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 0, 1 }, new[] { 3 })]
    [InlineData(3, new[] { 0, 1, 2 }, new int[0])]
    public void The_stickers_under_the_active_one_merge_behind_it_and_the_rest_in_front(int active, int[] behind, int[] inFront)
    {
        var renderer = (RecordingRenderer)host.Renderer!;
        // The merge draws through the global device, so the recorder has to be in place before a
        // sticker is activated.
        Graphics.Device = renderer;
        var stickers = Enumerable.Range(0, 4).Select(i => new SceneObject("Sticker" + i).AddComponent<StickerController>()).ToList();
        // Gives each sticker a texture of its own, so that a recorded blit can be traced back to
        // the sticker it came from.
        var own = stickers.Select(s => s.mStickerRenderTexture = new RenderTarget(8, 8) { Name = s.Name }).ToList();

        stickers[active].SetActive(true);

        // Lists, in drawing order, the stickers copied into one merged texture. A source that is
        // none of the four would show up as -1. With sticker 2 active, the background must read 0,
        // 1 and the foreground 3.
        int[] Into(RenderTarget? merged) => renderer.Immediate
            .Where(op => op.Kind == ImmediateKind.Blit && ReferenceEquals(op.Target, merged))
            .Select(op => own.FindIndex(t => ReferenceEquals(t, op.Texture))).ToArray();
        Assert.Equal(behind, Into(StickerController.mMergedBackgroundTexture));
        Assert.Equal(inFront, Into(StickerController.mMergedForegroundTexture));
        // The active sticker is left out of both merges and keeps its own texture, so it can be
        // redrawn alone.
        Assert.Same(own[active], stickers[active].mStickerRenderTexture);
    }

    /// <summary>
    /// The list runs from the bottom layer to the top. Moving 1 up gives 0, 2, 1, while moving the
    /// top one up or the bottom one down changes nothing. The moved sticker stays active
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData(1, true, new[] { 0, 2, 1 })]
    [InlineData(1, false, new[] { 1, 0, 2 })]
    [InlineData(2, true, new[] { 0, 1, 2 })]
    [InlineData(0, false, new[] { 0, 1, 2 })]
    public void A_layer_step_swaps_with_the_neighbour_and_stops_at_the_ends(int moved, bool up, int[] order)
    {
        var stickers = Enumerable.Range(0, 3).Select(i => new SceneObject("Sticker" + i).AddComponent<StickerController>()).ToList();
        stickers[moved].SetActive(true);
        if (up)
        {
            stickers[moved].LayerUp();
        }
        else
        {
            stickers[moved].LayerDown();
        }

        Assert.Equal(order, StickerController.mAppliedStickers.Select(s => stickers.IndexOf(s!)));
        Assert.Same(stickers[moved], StickerController.ActiveSticker);
    }

    /// <summary>
    /// The binding runs after AddComponent has returned, so the panel reference is not yet set
    /// while the component is being added.
    /// </summary>
    private static (T Component, SceneObject Shown) Panel<T>(Action<T, SceneObject> bind)
        where T : Behaviour, new()
    {
        var root = new SceneObject(typeof(T).Name);
        var shown = UIFactory.AddChild(root, "Shown");
        var component = root.AddComponent<T>();
        bind(component, shown);
        return (component, shown);
    }
}
