using Engine;
using Game.Tests.Core;
using Velkor.Ravenbolt;

namespace Game.Tests.Widgets;

/// <summary>
/// A collider on an object without a widget stays one pixel wide, so a real pointer never hits it:
/// every collider of the screens' templates sits on the widget it stands for.
/// </summary>
public sealed class ColliderPlacementTests : IDisposable
{
    private readonly HeadlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    public static TheoryData<string> Screens() =>
    [
        GarageBars.BOTTOM, GarageBars.TOP_LEFT, GarageBars.TOP_RIGHT, GarageScreens.VIEW_BUTTON, "race choice", "race scene",
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_collider_of_a_screen_sits_on_a_widget(string screen)
    {
        GarageScreens.Register();
        var root = UIRoot.Create();
        var built = screen switch
        {
            "race choice" => RaceChoiceTemplate.BuildSelector(root.SceneObject).SceneObject,
            "race scene" => RaceSceneBuilder.Build().SceneObject,
            _ => Templates.Instantiate(screen, root.Transform)!,
        };
        mHost.Step();
        var colliders = EngineObject.FindObjectsOfType<BoxCollider>(true);
        Assert.NotEmpty(colliders);
        var bare = colliders.Where(c => c.SceneObject.GetComponent<UIWidget>() is null && c.SceneObject.Layer == UIRoot.UILayer)
            .Select(c => c.SceneObject.Name).ToArray();
        Assert.True(bare.Length == 0, screen + ": colliders without a widget on " + string.Join(", ", bare));
        EngineObject.Destroy(built);
    }
}
