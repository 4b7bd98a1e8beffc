/*
 * Covers the styling screen in two ways. The theories feed plain numbers and screens to the static
 * functions of the carousel and the rotate panel, with no server or scene involved. The two facts
 * start the servers, sign in by loading the start scene, and then work the live panel or the scene
 * root, waiting through Pump for each effect. They read the result from Player.UserInfo, from the
 * messages the game server received, and from events an EventWatch writes to a list it shares with
 * the test.
 */
using Engine;
using Game.Tests.Signin;

namespace Game.Tests.Garage;

/// <summary>The styling carousel's drawing by distance, the view ring, and paints and wheels chosen and bought against the local servers.</summary>
public sealed class StylingTests : SigninFixture
{
    /// <summary>
    /// The servers are left to the two tests that need them: xUnit builds the class anew for each
    /// case, and the theory cases only compute.
    /// </summary>
    public StylingTests()
    {
        SigninScenes.Register();
        SystemLanguage("en_US.UTF-8");
    }

    /// <summary>
    /// The rows fit a factor of 1 - |distance| / 720: 108 gives 0.85 and 504 gives 0.3, where the
    /// scale stops shrinking. The shift fits half the width lost, against the sign of the distance:
    /// -108 * 0.15 / 2 = -8.1, held from 504 on. Below 0.3 the alpha drops faster than the factor:
    /// at 600 the factor is 1/6 and the alpha its square, 0.02778.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Distances => new()
    {
        // distance, scale, shift, alpha, buy button alpha
        { 0f, 1f, 0f, 1f, 1f },
        { 108f, 0.85f, -8.1f, 0.85f, 0.5f },
        { -360f, 0.5f, 90f, 0.5f, 0f },
        { 360f, 0.5f, -90f, 0.5f, 0f },
        { 504f, 0.3f, -176.4f, 0.3f, 0f },
        { 600f, 0.3f, -176.4f, 0.02778f, 0f },
        // past 720 the factor goes negative: held at zero, the item stays gone
        { 900f, 0.3f, -176.4f, 0f, 0f },
        { -1440f, 0.3f, 176.4f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void Carousel_items_shrink_slide_and_fade_with_distance(float d, float scale, float shift, float alpha, float button)
    {
        var s = StylingCarousel.Scale(d);
        Assert.Equal(scale, s, 3);
        Assert.Equal(shift, StylingCarousel.Shift(d), 1);
        Assert.Equal(alpha, StylingCarousel.Alpha(d), 3);
        // The button's alpha is worked out from the scale, not the distance: 0.85 gives 0.5, and
        // at 0.5 the button has already gone.
        Assert.Equal(button, StylingCarousel.ButtonAlpha(s), 3);
    }

    /// <summary>
    /// There are two closed rings of three, one for the car and one for the vinyl editor, and they
    /// run through their views in the same order. Screens outside both rings lead to themselves.
    /// The last value is the section reported with the step, null where there is none.
    /// </summary>
    [Theory]
    [InlineData(GarageSceneType.CarFront, GarageSceneType.CarAngle, "Angle")]
    [InlineData(GarageSceneType.CarAngle, GarageSceneType.CarSide, "Side")]
    [InlineData(GarageSceneType.CarSide, GarageSceneType.CarFront, null)]
    [InlineData(GarageSceneType.VinylsSide, GarageSceneType.VinylsFront, null)]
    [InlineData(GarageSceneType.VinylsFront, GarageSceneType.VinylsAngle, null)]
    [InlineData(GarageSceneType.VinylsAngle, GarageSceneType.VinylsSide, null)]
    [InlineData(GarageSceneType.Styling, GarageSceneType.Styling, null)]
    [InlineData(GarageSceneType.CarUnder, GarageSceneType.CarUnder, null)]
    public void The_rotate_button_steps_round_each_ring(GarageSceneType current, GarageSceneType next, string? counted)
    {
        var (to, section) = UIRotatePanel.NextOf(current);
        Assert.Equal((next, counted), (to, section?.ToString()));
    }

    /// <summary>
    /// An item is central when its position and the scroll target cancel out: -180 and 180 do, 180
    /// and 180 do not. An offset of 0.4 still counts, so the scroll need not stop exactly.
    /// </summary>
    [Theory]
    [InlineData(-180f, 180f, true)]
    [InlineData(180f, 180f, false)]
    [InlineData(-360.4f, 360f, true)]
    [InlineData(0f, 0f, true)]
    public void The_centre_item_is_the_one_the_scroll_rests_on(float itemX, float target, bool centre) =>
        Assert.Equal(centre, StylingCarousel.AtCentre(itemX, target));

    [Fact]
    public void Wheels_and_paints_are_previewed_bought_and_fitted_from_the_carousel()
    {
        StartServers();
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        Assert.True(Pump(() => ListGUI.curScene == GarageSceneType.CarFront && Player.UserInfo is not null, 60), "no garage");
        var shown = new List<(ClientEvent, int)>();
        // Added only after sign-in, so events from the garage's start are not in the list.
        new SceneObject("Watch").AddComponent<EventWatch>().seen = shown;

        EngineObject.FindObjectOfType<UIBottomPanel>()!.SelectStyling();
        Assert.True(Pump(() => Styling() is { } s && UIStyling.show), "no styling panel");
        Styling()!.Disks();
        Assert.True(Pump(() => Styling()!.items.Count > 1), "no wheel sets");
        var own = Player.UserInfo!;
        var items = Styling()!.items;
        // The badge must agree with the player's own wheel list for each item, in both directions.
        Assert.All(items, i => Assert.Equal(own.carDisks!.Contains(i.shopItem!.attrs!.diskID), i.bought!.ActiveSelf));
        Assert.Equal(items.Select(i => i.shopItem!.attrs!.priceEU), items.Select(i => i.shopItem!.attrs!.priceEU).Order());

        // a wheel set not owned yet: previewed when the carousel rests on it, bought from the window
        var other = items.First(i => !i.bought!.ActiveSelf);
        var id = other.shopItem!.attrs!.diskID;
        Styling()!.Centre(other);
        Assert.True(Pump(() => shown.Contains((ClientEvent.StylingDiskView, id)) && other.button!.IsEnabled), "the wheel set was not previewed");
        // Resting on a set that is not owned previews it but must not fit it.
        Assert.DoesNotContain((ClientEvent.StylingDiskSet, id), shown);
        // The amounts are copied out before the purchase, so they stay put even if the player's
        // data is updated in place.
        var money = (own.moneyRU, own.moneyEU);
        other.Select();
        var window = EngineObject.FindObjectOfType<UIStylingWindow>()!;
        Assert.Equal(other.shopItem.name, window.labelTitle!.Text);
        window.Buy();
        // Waits for both the player's data and the badge, which need not change in the same frame.
        // The new set must then be fitted already, and one of the two currencies must have gone
        // down.
        Assert.True(Pump(() => Player.UserInfo!.carDisks!.Contains(id) && other.bought!.ActiveSelf), "the wheel set was not bought");
        Assert.Equal(id, Player.UserInfo!.carDiskID);
        Assert.True(Player.UserInfo.moneyRU < money.moneyRU || Player.UserInfo.moneyEU < money.moneyEU);

        // an owned set is fitted when the carousel rests on it
        var first = Styling()!.items.First(i => i.bought!.ActiveSelf && i.shopItem!.attrs!.diskID != id);
        Styling()!.Centre(first);
        Assert.True(Pump(() => Player.UserInfo!.carDiskID == first.shopItem!.attrs!.diskID), "the owned set was not fitted");

        Styling()!.Paints();
        // The count alone could be met by the wheel items still in the list, so the state of the
        // first item is checked as well.
        Assert.True(Pump(() => Styling()!.items.Count > 1 && Styling()!.items[0].state == StylingState.Paints), "no paints");
        var paints = Styling()!.items;
        // Unlike wheels, where each owned set carries the badge, just one paint does: the car's
        // current colour.
        Assert.Single(paints, p => p.bought!.ActiveSelf);
        Assert.Equal(Player.UserInfo!.carColorID, paints.Single(p => p.bought!.ActiveSelf).shopItem!.attrs!.colorID);

        // Kept in a variable because Styling() finds active panels only and would return null once
        // the editor has hidden this one.
        var styling = Styling()!;
        styling.Vinyls();
        Assert.True(Pump(() => ListGUI.curScene == GarageSceneType.VinylsSide), "no vinyl editor");
        Assert.False(styling.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_styling_scene_root_asks_for_the_player_and_quests_and_announces_the_styling_screen()
    {
        StartServers();
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        Assert.True(Pump(() => ListGUI.curScene == GarageSceneType.CarFront && Player.UserInfo is not null, 60), "no garage");
        var announced = new List<(ClientEvent, int)>();
        new SceneObject("Watch").AddComponent<EventWatch>().seen = announced;
        // Signing in may already have sent both requests, so the counts are taken first and the
        // test looks for growth, not for a fixed number.
        var infos = Servers.Game.Received.Count(m => m.Type == "user.info");
        var quests = Servers.Game.Received.Count(m => m.Type == "quest.get");

        // The scene root is added by hand to the running garage; the announcement and both
        // requests must follow from that alone.
        new SceneObject("RootStyling").AddComponent<RootStyling>();
        Assert.True(Pump(() => announced.Contains((ClientEvent.SceneSetted, (int)GarageSceneType.Styling))), "the styling screen was not announced");
        Assert.True(Pump(() => Servers.Game.Received.Count(m => m.Type == "user.info") > infos && Servers.Game.Received.Count(m => m.Type == "quest.get") > quests), "no player or quest request");
    }

    /// <summary>
    /// Null while no living, active panel exists. Callers ask again at each step, so they do not
    /// hold on to a panel that has been replaced.
    /// </summary>
    private static UIStyling? Styling() => EngineObject.FindObjectsOfType<UIStyling>().FirstOrDefault(s => s.IsAlive && s.SceneObject.ActiveInHierarchy);

    private sealed class EventWatch : GameEvent
    {
        public List<(ClientEvent, int)>? seen;

        public override void OnGameEvent(ClientEvent eName, object[]? args)
        {
            // The two branches are needed because a boxed enum does not match an int pattern: the
            // styling events carry an int id, the screen event a GarageSceneType, stored as its
            // number. Events with other or missing arguments are dropped, as is anything heard
            // before the list is assigned.
            if (eName is ClientEvent.StylingDiskView or ClientEvent.StylingColorView or ClientEvent.StylingDiskSet && args is [int id, ..])
            {
                seen?.Add((eName, id));
            }
            else if (eName == ClientEvent.SceneSetted && args is [GarageSceneType type, ..])
            {
                seen?.Add((eName, (int)type));
            }
        }
    }
}
