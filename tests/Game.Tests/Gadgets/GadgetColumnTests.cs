/*
 * Checks the garage's column of gadget buttons against what the player holds, and the window
 * events raised for a gadget. The constructor registers the screens and sets up a player, a shop
 * catalogue and a recorder, because the column and the static ShowWindow read the first two and
 * the recorder sees the events. Column() then sets the inventory before it creates the column and
 * steps the host. Tests that only open a window skip the column and call UIGadgets.ShowWindow
 * directly.
 */
using Engine;
using ravenbolt.ads;

namespace Game.Tests.Gadgets;

/// <summary>Which gadget buttons and ad marks the column shows, and which window each gadget opens.</summary>
public sealed class GadgetColumnTests : IDisposable
{
    /// <summary>
    /// The position here gives each catalogue entry its id and itemid, counted from 1, in the
    /// constructor.
    /// </summary>
    private static readonly string[] Ids =
    [
        UIGadgets.STRINGID_NITRO, UIGadgets.STRINGID_FUEL, UIGadgets.STRINGID_CROWBAR, UIGadgets.STRINGID_SPRAY,
        UIGadgets.STRINGID_COFFEE, UIGadgets.STRINGID_TOOLBOX,
    ];

    private readonly HeadlessHost mHost = new();
    private readonly Player mPlayer;
    private readonly ShopModule mShop;
    private readonly List<(ClientEvent Name, object[]? Args)> mEvents = [];

    public GadgetColumnTests()
    {
        GarageScreens.Register();
        mPlayer = new SceneObject("Player").AddComponent<Player>();
        mPlayer.data = new DC_User("1", "AN") { userInfo = new DC_UserInfo() };
        mShop = new SceneObject("Shop").AddComponent<ShopModule>();
        mShop.data.gadgets = [.. Ids.Select((id, i) => new DC_ShopGadget { id = i + 1, itemid = i + 1, stringID = id, attrs = new DC_ShopAttrData { priceRU = 100 } })];
        // The recorder writes into the test's own list, so mEvents fills as events are dispatched
        // and needs no copying back.
        new SceneObject("Events").AddComponent<EventRecorder>().Events = mEvents;
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Sets the inventory first, so the column's first refresh already sees it, then steps two
    /// frames before a test reads the buttons. The player's other state, such as isPremium, must be
    /// set before this call.
    /// </summary>
    private UIGadgets Column(params (string Id, int Amount)[] held)
    {
        Player.UserInfo!.inventory = [.. held.Select(h => new DC_ShopGadget { stringID = h.Id, amount = h.Amount })];
        var column = Templates.Instantiate(GadgetTemplates.COLUMN, UIRoot.Create().Transform)!.GetComponentInChildren<UIGadgets>(true)!;
        mHost.Step(2);
        return column;
    }

    private static UIGadgetButton Button(UIGadgets column, string id) => column.buttons.First(b => b.stringID == id);

    public static TheoryData<string, bool, string[], string> Holdings => new()
    {
        // held, premium, buttons shown, counts of the shown gadgets
        { string.Empty, false, [], string.Empty },
        { "gadget_nitro:3", false, ["gadget_nitro"], "3" },
        { "gadget_spray:5,gadget_fuel:2", false, ["gadget_fuel"], "2" },
        { "gadget_coffee:1,gadget_toolbox:1", true, ["vip", "gadget_coffee", "gadget_toolbox"], "1,1" },
        { "gadget_crowbar:0", false, ["gadget_crowbar"], "0" },
    };

    [Theory]
    [MemberData(nameof(Holdings))]
    public void The_column_shows_the_gadgets_held_with_their_counts_never_the_spray_and_vip_only_to_premium(string held, bool premium, string[] shown, string counts)
    {
        // Splits on commas, then on the colon, so "gadget_spray:5,gadget_fuel:2" becomes
        // (gadget_spray, 5) and (gadget_fuel, 2).
        var pairs = held.Length == 0 ? [] : held.Split(',').Select(p => (p.Split(':')[0], int.Parse(p.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture))).ToArray();
        mPlayer.data!.userInfo!.isPremium = premium;
        var column = Column(pairs);
        // Compares in the order of column.buttons, so the expected names must follow the column's
        // order and not the order in which gadgets are held.
        Assert.Equal(shown, column.buttons.Where(b => b.SceneObject.ActiveSelf).Select(b => b.stringID));
        Assert.Equal(counts, string.Join(",", column.buttons.Where(b => b.SceneObject.ActiveSelf && b.labelCount is not null).Select(b => b.labelCount!.Text)));
        Assert.Equal(premium, column.showTimer);
        Assert.Equal(premium, column.labelTimer!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Nitro and fuel each have two marks, one on the button and one beside the column, and holding
    /// the gadget decides which is active. The button's mark carries its placement even while
    /// inactive, as fuel shows here.
    /// </summary>
    [Fact]
    public void Nitro_held_activates_its_own_ad_mark_and_fuel_not_held_the_one_beside_the_column_each_with_its_placement()
    {
        var column = Column((UIGadgets.STRINGID_NITRO, 3));
        var nitro = Button(column, UIGadgets.STRINGID_NITRO).adsIcon!;
        var fuel = Button(column, UIGadgets.STRINGID_FUEL).adsIcon!;
        Assert.Equal((true, AdsManager.PlacementId.nitro), (nitro.isActive, nitro.curAdPlacement));
        Assert.Equal((false, AdsManager.PlacementId.racingfuel), (fuel.isActive, fuel.curAdPlacement));
        var beside = column.notActiveAdsIcons.ToDictionary(i => i.StringID);
        Assert.False(beside[UIGadgets.STRINGID_NITRO].isActive);
        Assert.Equal((true, AdsManager.PlacementId.racingfuel), (beside[UIGadgets.STRINGID_FUEL].isActive, beside[UIGadgets.STRINGID_FUEL].curAdPlacement));

        // no ad ready: every mark stays hidden, active or not
        mHost.Step(90);
        Assert.DoesNotContain(column.SceneObject.GetComponentsInChildren<UIGadgetButtonAdsIcon>(true), i => i.videoAdsIcon!.ActiveSelf);
    }

    /// <summary>
    /// The offer column is the second event argument: true for nitro and fuel, false for the other
    /// gadgets in the ad window. Null means that the event carried the gadget alone, as it does for
    /// the spray.
    /// </summary>
    [Theory]
    [InlineData("gadget_nitro", ClientEvent.WindowGadgetAdsShow, true)]
    [InlineData("gadget_fuel", ClientEvent.WindowGadgetAdsShow, true)]
    [InlineData("gadget_coffee", ClientEvent.WindowGadgetAdsShow, false)]
    [InlineData("gadget_crowbar", ClientEvent.WindowGadgetAdsShow, false)]
    [InlineData("gadget_toolbox", ClientEvent.WindowGadgetAdsShow, false)]
    [InlineData("gadget_spray", ClientEvent.WindowGadgetShow, null)]
    public void Each_gadget_opens_its_window_and_only_nitro_and_fuel_offer_an_ad(string id, ClientEvent window, bool? offer)
    {
        UIGadgets.ShowWindow(id);
        // The recorder takes in events of other kinds too, so the check first narrows them to the
        // two window events.
        var (name, args) = Assert.Single(mEvents, e => e.Name is ClientEvent.WindowGadgetShow or ClientEvent.WindowGadgetAdsShow);
        Assert.Equal(window, name);
        Assert.Equal(id, ((DC_ShopGadget)args![0]).stringID);
        Assert.Equal(offer, args.Length > 1 ? (bool)args[1] : null);
    }

    /// <summary>
    /// Covers the ways to get no window: an id that is not in the catalogue, and a crowbar or
    /// toolbox that is already held. The spray button does raise its event at the end, which shows
    /// that the recorder was listening all along.
    /// </summary>
    [Fact]
    public void A_gadget_the_catalogue_lacks_opens_nothing_and_a_held_crowbar_or_toolbox_opens_no_window()
    {
        UIGadgets.ShowWindow("gadget_unknown");
        var column = Column((UIGadgets.STRINGID_CROWBAR, 1), (UIGadgets.STRINGID_TOOLBOX, 2));
        column.Select_Wrench();
        column.Select_Tools();
        Assert.DoesNotContain(mEvents, e => e.Name is ClientEvent.WindowGadgetShow or ClientEvent.WindowGadgetAdsShow);
        column.Select_Paint();
        Assert.Equal(UIGadgets.STRINGID_SPRAY, ((DC_ShopGadget)Assert.Single(mEvents, e => e.Name == ClientEvent.WindowGadgetShow).Args![0]).stringID);
    }

    private sealed class EventRecorder : GameEvent
    {
        public List<(ClientEvent Name, object[]? Args)> Events { get; set; } = [];

        public override void OnGameEvent(ClientEvent eName, object[]? args) => Events.Add((eName, args));
    }
}
