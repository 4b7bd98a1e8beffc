/*
 * Plays through two purchases as a client would, from the start scene into the garage, with the
 * shop answered by servers started on this machine. Each step calls a window's own method and then
 * pumps frames until the reply has changed the player's data or the panel has finished its fade.
 * Money and gadget counts are read just before each purchase, so the checks are on differences and
 * do not depend on what a new player starts with.
 */
using Engine;
using Game.Tests.Signin;
using LocalServer;
using ravenbolt.ads;
using Velkor.Ravenbolt;

namespace Game.Tests.Gadgets;

/// <summary>Buying gadgets from the garage's column and from the low-energy window, against the local servers.</summary>
public sealed class GadgetsEndToEndTests : SigninFixture
{
    public GadgetsEndToEndTests()
    {
        SigninScenes.Register();
        RaceSceneBuilder.Register();
        SystemLanguage("en_US.UTF-8");
        StartServers(new LocalServersOptions());
        Host.FrameDelta = 1.0 / 60.0;
    }

    /// <summary>
    /// Takes the exact type, so a search for UIGadgetWindow cannot return a subclass of it. First
    /// throws when no live object matches, which ends the test at that point.
    /// </summary>
    private static T Find<T>()
        where T : Behaviour =>
        EngineObject.FindObjectsOfType<T>().First(c => c.IsAlive && c.GetType() == typeof(T));

    /// <summary>
    /// A panel counts as shown once its fade is nearly done: alpha 0.5 is still false, and so is a
    /// null or destroyed panel.
    /// </summary>
    private static bool Shown(UIPanel? panel) => panel is { IsAlive: true, Alpha: > 0.99f };

    private static UIGadgetButton Button(UIGadgets column, string id) => column.buttons.First(b => b.stringID == id);

    [Fact]
    public void Nitro_bought_from_the_column_is_counted_on_its_button_and_coffee_bought_from_the_low_energy_window()
    {
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        Assert.True(Pump(() => ListGUI.curScene == GarageSceneType.CarFront && Player.UserInfo?.cars is { Count: 1 }, 60), "no garage");
        var column = Find<UIGadgets>();
        Assert.True(Pump(() => column.inventory is not null), "no inventory shown");
        var held = Player.UserInfo!.GetCountGadget(UIGadgets.STRINGID_NITRO);
        // The button's visibility is compared with the starting count, so the test holds whether
        // or not the player begins with nitro.
        Assert.Equal(held > 0, Button(column, UIGadgets.STRINGID_NITRO).SceneObject.ActiveSelf);
        Assert.False(Button(column, UIGadgets.STRINGID_SPRAY).SceneObject.ActiveSelf);

        // nitro: the window with the ad, bought for the price it shows
        var before = Player.UserInfo!.moneyRU;
        column.Select_Nos();
        var ads = Find<UIGadgetWindowWithAds>();
        Assert.True(Pump(() => Shown(ads.panel)), "no nitro window");
        Assert.Equal(UIGadgets.STRINGID_NITRO, ads.data?.stringID);
        // Takes the text before the first space and drops the thousands commas, so a label such as
        // "1,200 R" would give 1200.
        var price = int.Parse(ads.labelPrice!.Text.Split(' ')[0].Replace(",", string.Empty, StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture);
        ads.Buy();
        // One purchase adds a whole pack, the amount in the catalogue entry, and not a single
        // piece.
        var pack = ShopModule.GetGadget(UIGadgets.STRINGID_NITRO)!.amount;
        Assert.True(Pump(() => Player.UserInfo!.GetCountGadget(UIGadgets.STRINGID_NITRO) == held + pack), "no nitro held");
        // Checked after the pump above, because the money changes with the server's reply and not
        // inside Buy.
        Assert.Equal(price, before - Player.UserInfo!.moneyRU);
        var nitro = Button(column, UIGadgets.STRINGID_NITRO);
        Assert.True(Pump(() => nitro.SceneObject.ActiveSelf && nitro.labelCount!.Text == (held + pack).ToString(System.Globalization.CultureInfo.InvariantCulture)), "nitro button not counting");
        Assert.True(Pump(() => !Shown(ads.panel)), "nitro window stays");

        // out of energy: coffee leads to the plain buy window, and closing that way offers no ad
        NotEnoughEnergyWindow.Show();
        Assert.True(NotEnoughEnergyWindow.shown);
        var low = Find<NotEnoughEnergyWindow>();
        Assert.True(Pump(() => Shown(low.GetComponent<Velkor.UIDialogWindow>()!.panel)), "no low-energy window");
        var euros = Player.UserInfo!.moneyEU;
        var cups = Player.UserInfo!.GetCountGadget(UIGadgets.STRINGID_COFFEE);
        low.BuyCoffee();
        // The shown flag drops inside BuyCoffee, while the window object lives on for some frames;
        // the pump below waits for it to go.
        Assert.False(NotEnoughEnergyWindow.shown);
        var plain = Find<UIGadgetWindow>();
        Assert.True(Pump(() => Shown(plain.panel) && !low.IsAlive), "no coffee window");
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<VideoAdsWindow>(), w => w.IsAlive);
        Assert.StartsWith("[01bdfe]", plain.labelPrice!.Text, StringComparison.Ordinal);
        plain.Buy();
        Assert.True(Pump(() => Player.UserInfo!.GetCountGadget(UIGadgets.STRINGID_COFFEE) > cups), "no coffee held");
        // The coffee label begins with a bracketed prefix and cannot be parsed like the nitro
        // price, so the cost is taken from the catalogue.
        Assert.Equal(ShopModule.GetGadget(UIGadgets.STRINGID_COFFEE)!.attrs!.priceEU, euros - Player.UserInfo!.moneyEU);
        Assert.True(Pump(() => Button(column, UIGadgets.STRINGID_COFFEE).SceneObject.ActiveSelf), "no coffee button");
    }
}
