/*
 * Checks the arithmetic behind the car view and the behaviour of the scrolling road. The car
 * helpers are static and take plain numbers, so their tests build no scene. The road tests let
 * Road build a small tree of containers, then set ShiftDistance or the theme and read positions
 * and active flags back.
 */
using System.Numerics;
using Engine;
using Velkor.Ravenbolt;

namespace Game.Tests.Race;

/// <summary>The car view's wheel turn and lean, and the road's scroll and themes.</summary>
public sealed class RaceCarViewTests : IDisposable
{
    private readonly HeadlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(4.5615926f, 0f)]
    [InlineData(1.1404f, -90f)]
    [InlineData(2.2807963f, -180f)]
    public void A_wheel_turns_once_backwards_per_4_56_metres(float distance, float degrees)
    {
        float angle = RaceCar.WheelAngle(distance);

        // The second condition accepts an angle one full turn away, so -360 passes where 0 is
        // expected.
        Assert.True(MathF.Abs(angle - degrees) < 0.05f || MathF.Abs(MathF.Abs(angle - degrees) - 360f) < 0.05f, angle.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The target is acceleration / 5, so 20 aims at 4 and -10 at -2. The lean rises by 12 a second
    /// and falls by 4 a second: 0.1 s takes 2 down to 1.6. The result is held between -1 and 3,
    /// which the one-second rows reach.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, 0.001f, 0.012f)]
    [InlineData(2.9f, 20f, 1f, 3f)]
    [InlineData(0f, -10f, 1f, -1f)]
    [InlineData(2f, -10f, 0.1f, 1.6f)]
    public void The_body_leans_towards_a_fifth_of_the_acceleration_quickly_up_and_slowly_down(float current, float acceleration, float dt, float next)
    {
        Assert.Equal(next, RaceCar.Lean(current, acceleration, dt), 3);
    }

    /// <summary>
    /// Moving up never overshoots: 8 with a step of 4 stops at 10. Moving back uses half the step,
    /// so 10 goes to 8.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 4f, 4f)]
    [InlineData(8f, 10f, 4f, 10f)]
    [InlineData(10f, 0f, 4f, 8f)]
    public void The_car_moves_up_by_the_step_and_back_by_half(float x, float target, float step, float next)
    {
        Assert.Equal(next, RaceCar.ShiftToward(x, target, step));
    }

    [Theory]
    [InlineData("http://127.0.0.1:8080/rb2/", 1, "http://127.0.0.1:8080/rb2/client/cars/1")]
    [InlineData("http://127.0.0.1:8080/rb2", 12, "http://127.0.0.1:8080/rb2/client/cars/12")]
    public void The_race_pictures_lie_below_the_resource_address_with_no_empty_segment(string resource, int model, string folder) =>
        Assert.Equal(folder, RaceCar.PictureFolder(resource, model));

    /// <summary>
    /// Containers are added in index order because a theme is found by its child position.
    /// </summary>
    private static ParallaxBackground Road(out Transform top, out Transform bottom, int themes = 5)
    {
        var root = new SceneObject("Background");
        top = new SceneObject("Top").Transform;
        bottom = new SceneObject("Bottom").Transform;
        top.SetParent(root.Transform, false);
        bottom.SetParent(root.Transform, false);
        for (int i = 0; i < themes; i++)
        {
            new SceneObject("BackgroundTopContainer" + i).Transform.SetParent(top, false);
            new SceneObject("BackgroundBottomContainer" + i).Transform.SetParent(bottom, false);
        }

        var road = root.AddComponent<ParallaxBackground>();
        road.mTopSprite = top;
        road.mBottomSprite = bottom;
        // The component was added before its sprites were assigned, so it is switched off and on
        // to be enabled with both in place.
        road.Enabled = false;
        road.Enabled = true;
        return road;
    }

    /// <summary>
    /// The road moves 300 units a metre; -3000 comes back by 1997 to -1003. The city is not wrapped
    /// at this distance.
    /// </summary>
    [Fact]
    public void Ten_metres_move_the_road_3000_units_wrapped_and_the_city_a_third_of_a_unit_per_metre()
    {
        var road = Road(out var top, out var bottom);

        road.ShiftDistance = 10f;

        Assert.Equal(-1003f, bottom.LocalPosition.X, 2);
        Assert.Equal(-10f / 3f, top.LocalPosition.X, 3);
    }

    [Fact]
    public void A_theme_shows_its_pair_and_an_index_beyond_the_themes_shows_none()
    {
        var road = Road(out var top, out var bottom);

        road.SetTheme(2);
        Assert.Equal([2], Enumerable.Range(0, 5).Where(i => top.GetChild(i).SceneObject.ActiveSelf));
        Assert.True(bottom.GetChild(2).SceneObject.ActiveSelf);

        // An index past the last theme hides the earlier one and does not throw.
        road.SetTheme(7);
        Assert.DoesNotContain(Enumerable.Range(0, 5), i => top.GetChild(i).SceneObject.ActiveSelf);
        Assert.Same(road, ParallaxBackground.ActiveInstance);
    }
}
