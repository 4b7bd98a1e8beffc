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

            game.Pump(() => styling.items.Count > 2 && styling.items.All(i => i.sprite is { MainTexture: not null } || !i.sprite!.SceneObject.ActiveSelf), "the " + list, 40);
            game.Capture("styling-" + list);
            var next = styling.items[2];
            styling.Centre(next);
            game.Pump(() => next.button!.IsEnabled, "the " + list + " carousel to rest", 40);
            game.Capture("styling-" + list + "-centred");
        }
    }

    private static UIStyling? Styling() => EngineObject.FindObjectsOfType<UIStyling>().FirstOrDefault(s => s.IsAlive && s.SceneObject.ActiveInHierarchy);
}
