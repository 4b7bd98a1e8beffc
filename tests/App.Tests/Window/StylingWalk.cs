/*
 * Walks the styling screen of a signed-in game through both carousels, then opens the buy window
 * for a paint and closes it again. Every step acts on the UI object directly and then pumps frames
 * until the visible result is there, because lists, pictures and fades need frames to arrive.
 */
using Engine;

namespace App.Tests.Window;

/// <summary>The styling screen walked in the window: the wheel sets and the paints on the carousel, one of each brought to the centre.</summary>
internal static class StylingWalk
{
    public static void Run(SignedInGarage game)
    {
        EngineObject.FindObjectOfType<UIBottomPanel>()!.SelectStyling();
        game.Pump(() => Styling() is not null && UIStyling.show && SignedInGarage.FadesDone(), "the styling screen");
        foreach (var list in (string[])["disks", "paints"])
        {
            var styling = Styling()!;
            if (list == "disks")
            {
                styling.Disks();
            }
            else
            {
                styling.Paints();
            }

            // More than two items are needed because index 2 is used next. An item without a
            // texture counts as ready only when its sprite object is inactive.
            game.Pump(() => styling.items.Count > 2 && styling.items.All(i => i.sprite is { MainTexture: not null } || !i.sprite!.SceneObject.ActiveSelf), "the " + list, 40);
            game.Capture("styling-" + list);
            var next = styling.items[2];
            styling.Centre(next);
            // Resting takes two signs: the item's button is enabled, and the styling scene's car
            // carries its id.
            game.Pump(() => next.button!.IsEnabled && Previewed(list, next.ViewID), "the " + list + " carousel to rest on an item the car shows", 90);
            game.Capture("styling-" + list + "-centred");
        }

        // The loop ended on the paints, so this is the third paint.
        var item = Styling()!.items[2];
        item.Select();
        var window = EngineObject.FindObjectOfType<UIStylingWindow>()!;
        game.Pump(() => window.spriteIcon!.SceneObject.ActiveSelf && window.panel!.Alpha > 0.99f, "the buy window with its picture", 30);
        Assert.Equal(item.shopItem!.name, window.labelTitle!.Text);
        game.Capture("styling-buy-window");
        window.Hide();
        game.Pump(() => window.panel!.Alpha < 0.01f, "the buy window to close");
    }

    /// <summary>
    /// ViewID is compared with the wheel for disks and with the colour for paints.
    /// </summary>
    private static bool Previewed(string list, int id) =>
        EngineObject.FindObjectsOfType<GarageScene>().Any(v => v.IsAlive && v.sceneType == GarageSceneType.Styling && (list == "disks" ? v.wheelID : v.colorID) == id);

    private static UIStyling? Styling() => EngineObject.FindObjectsOfType<UIStyling>().FirstOrDefault(s => s.IsAlive && s.SceneObject.ActiveInHierarchy);
}
