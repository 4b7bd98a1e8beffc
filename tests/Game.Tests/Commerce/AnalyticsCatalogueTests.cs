/*
 * Pins the names, properties and value types that analytics events report, so a change to an event
 * class that would alter the reported data fails here. A table pairs a factory for each event with
 * its expected name and a flattened property string, and one theory walks through it. Flattening
 * hides the difference between a number and the same digits as text, so a separate test checks the
 * types. The remaining tests cover the race stake names, the frame-rate bands and the numeric
 * values of selected enumeration members.
 */
using System.Globalization;

namespace Game.Tests.Commerce;

/// <summary>
/// The last column of the table has three meanings: null expects no property map, an empty string
/// expects a map with no entries, and other text lists the entries in order. Several rows fix which
/// values are left out. A daily bonus of 5 gold and 700 silver reports only RewardGold=5, and
/// silver appears only when gold is 0. The casino follows the same order, with Free when both
/// prices are 0, while a vinyl reports both of its prices. An unknown VIP index such as 7 gives
/// price 0 and 0 days instead of throwing.
/// </summary>
public class AnalyticsCatalogueTests
{
    // expected properties as "Name=value" in order; values typed as the dashboards get them (int, bool, text)
    public static TheoryData<string, Func<AMPManagerEventBase>, string, string?> Events => new()
    {
        { "focus gained", () => new AMPManagerEventActivity(AMPManagerEventActivity.ActivityType.Active), "Activity Active", null },
        { "focus lost", () => new AMPManagerEventActivity(AMPManagerEventActivity.ActivityType.Idle), "Activity Idle", null },
        { "badge", () => new AMPManagerEventBadgeRecieved("winner", 3), "Badge Recieved", "Name=winner|Level=3" },
        { "connect attempt", () => new AMPManagerEventBeginServerConnect("game.example"), "BeginServerConnect", "address=game.example" },
        { "car sold", () => new AMPManagerEventCarSell("Lada"), "Car Sell", "Car Name=Lada" },
        { "car unlocked", () => new AMPManagerEventCarUnlock("Volga", 40), "Car Unlock", "Car Name=Volga|Price Gold=40" },
        { "championship map", () => new AMPManagerEventChampMapClick(), "Championship Map Click", null },
        {
            "configs",
            () => new AMPManagerEventConfigsLoaded(AMPManagerEventConfigsLoaded.LoadTypes.WEB, AMPManagerEventConfigsLoaded.LoadTypes.LOCAL, AMPManagerEventConfigsLoaded.LoadTypes.WEB),
            "ConfigsLoadedEvent", "Main=WEB|ServersList=LOCAL|Localization=WEB"
        },
        { "login", () => new AMPManagerEventConnect(AMPManagerEventConnect.ConnectType.Login, "VK42"), "Connect", "type=Login|userId=VK42" },
        { "register", () => new AMPManagerEventConnect(AMPManagerEventConnect.ConnectType.Register, "OD7"), "Connect", "type=Register|userId=OD7" },
        { "clan created", () => new AMPManagerEventCreateClan(100), "Create Clan", "Price Gold=100" },
        { "daily both", () => new AMPManagerEventDailyBonusPopup(5, 700), "Daily Reward Window", "RewardGold=5" },
        { "daily silver", () => new AMPManagerEventDailyBonusPopup(0, 700), "Daily Reward Window", "RewardSilver=700" },
        { "daily nothing", () => new AMPManagerEventDailyBonusPopup(0, 0), "Daily Reward Window", "" },
        { "connected", () => new AMPManagerEventEndServerConnect(true, ""), "EndServerConnect", "result=success" },
        { "connect failed", () => new AMPManagerEventEndServerConnect(false, "refused"), "EndServerConnect", "result=fail|message=refused" },
        { "connect failed silently", () => new AMPManagerEventEndServerConnect(false, null), "EndServerConnect", "result=fail" },
        { "closed", () => new AMPManagerEventGameClosed(), "GameClosed", null },
        { "started", () => new AMPManagerEventGameStarted(), "GameStarted", null },
        { "under the hood", () => new AMPManagerEventGarageClick(AMPManagerEventGarageClick.AngleTypes.Underhood), "Garage Click", "Section=Underhood" },
        {
            "install on a car",
            () => new AMPManagerEventGarageInstallItem(12, "turbo_2", "parts", "Lada", 3),
            "Garage Install Item", "ItemID=12|ItemStringID=turbo_2|ItemGroup=parts|CarName=Lada|Price Gold=3"
        },
        { "install free", () => new AMPManagerEventGarageInstallItem(0, "x", "", "", 0), "Garage Install Item", "ItemID=0|ItemStringID=x|ItemGroup=" },
        { "addresses", () => new AMPManagerEventGetServerIP("[1.2.3.4],[::1]"), "GetServerIP", "IPs=[1.2.3.4],[::1]" },
        {
            "login screen click",
            () => new AMPManagerEventLoginScreen(AMPManagerEventLoginScreen.LoginScreenTypes.Click, AMPManagerEventLoginScreen.LoginScreenBtnTypes.vk_button),
            "LoginScreenEvent", "Type=Click|btn_clicked=vk_button"
        },
        {
            "login screen state",
            () => new AMPManagerEventLoginScreen(AMPManagerEventLoginScreen.LoginScreenTypes.Show, AMPManagerEventLoginScreen.LoginScreenBtnTypes.none, AMPManagerEventLoginScreen.LoginScreenShowTypes.LoadState),
            "LoginScreenEvent", "Type=Show|ShowState=LoadState"
        },
        { "login screen plain", () => new AMPManagerEventLoginScreen(AMPManagerEventLoginScreen.LoginScreenTypes.ConfigLoadFail), "LoginScreenEvent", "Type=ConfigLoadFail" },
        { "low energy", () => new AMPManagerEventLowEnergyPopup(), "Low Energy Window", null },
        { "new level", () => new AMPManagerEventNewLevelPopup(), "New Level Window", "show_type=autoshow" },
        { "car slot", () => new AMPManagerEventPurchaseCarSlot(25), "Purchase Car Slot", "Price Gold=25" },
        { "casino gold", () => new AMPManagerEventPurchaseCasino(2, 0), "Purchase Casino", "Type=Gold|Price Gold=2" },
        { "casino silver", () => new AMPManagerEventPurchaseCasino(0, 500), "Purchase Casino", "Type=Silver|Price Silver=500" },
        { "casino free", () => new AMPManagerEventPurchaseCasino(0, 0), "Purchase Casino", "Type=Free" },
        { "ecu", () => new AMPManagerEventPurchaseECU(), "Purchase ECU", "Price Gold=4" },
        { "gear set", () => new AMPManagerEventPurchaseGearSet(), "Purchase GearSet", "Price Silver=10000" },
        {
            "item bought",
            () => new AMPManagerEventPurchaseItem(AMPManagerEventPurchaseItem.BuyTypes.Buy, 7, "disk_7", "disks", "Volga", 0, 1500),
            "Purchase Item", "BuyType=Buy|ItemID=7|ItemStringID=disk_7|ItemGroup=disks|CarName=Volga|Price Silver=1500"
        },
        {
            "item upgraded",
            () => new AMPManagerEventPurchaseItem(AMPManagerEventPurchaseItem.BuyTypes.Upgrade, 3, "", "", null, 0, 0),
            "Purchase Item", "BuyType=Upgrade|ItemID=3|ItemStringID=|ItemGroup="
        },
        { "rpm", () => new AMPManagerEventPurchaseRPM("9000", 6), "Purchase RPM", "RPM Value=9000|Price Gold=6" },
        { "rpm free", () => new AMPManagerEventPurchaseRPM("8000", 0), "Purchase RPM", "RPM Value=8000" },
        { "vip 0", () => new AMPManagerEventPurchaseVIP(0), "Purchase VIP", "Price Gold=3|Days=1" },
        { "vip 1", () => new AMPManagerEventPurchaseVIP(1), "Purchase VIP", "Price Gold=9|Days=5" },
        { "vip 2", () => new AMPManagerEventPurchaseVIP(2), "Purchase VIP", "Price Gold=30|Days=30" },
        { "vip unknown", () => new AMPManagerEventPurchaseVIP(7), "Purchase VIP", "Price Gold=0|Days=0" },
        { "vinyl", () => new AMPManagerEventPurchaseVinyl(3, 200), "Purchase Vinyl", "Price Gold=3|Price Silver=200" },
        { "vinyl free", () => new AMPManagerEventPurchaseVinyl(0, 0), "Purchase Vinyl", "" },
        { "quest", () => new AMPManagerEventQuestCompleted("first_race"), "Quest Completed", "Name=first_race" },
        {
            "race",
            () => new AMPManagerEventRaceFinish(402, true, false, true, "Lada", true, 0, 10000),
            "Race Finish", "Distance=402|Stake=RUR_10000|Bot=True|Nitro=False|Race Fuel=True|CarName=Lada|win=True"
        },
        { "reconnect", () => new AMPManagerEventReConnect(AMPManagerEventReConnect.ReConnectType.Complete), "ReConnect", "type=Complete" },
        { "section", () => new AMPManagerEventSectionClick(AMPManagerEventSectionClick.SectionTypes.Automarket), "Section Click", "Section=Automarket" },
        { "connect error", () => new AMPManagerEventServerConnectError("  timed out \n"), "ServerConnectError", "message=timed out" },
        { "fps", () => new AMPManagerEventSessionFPS(85), "Session FPS", "count=80 - 90 fps" },
        { "settings", () => new AMPManagerEventSettingsPopup(), "Settings Window", null },
        { "starter pack", () => new AMPManagerEventStarterPackPopup(), "Starter Pack Window", null },
        {
            "store init",
            () => new AMPManagerEventPurchaserInitResult(AMPManagerEventPurchaserInitResult.InitResult.Failed, 0),
            "Purchaser Init Result", "InitResult=Failed|TryCount=0"
        },
        { "ad watched", () => new AMPManagerEventVideoAds("energy"), "Video Ads", "Action=energy" },
        { "ad missing", () => new AMPManagerEventVideoAdsNotReady("nitro"), "Video Ad Not Ready", "Action=nitro" },
        { "wallet", () => new AMPManagerEventWalletShow(AMPManagerEventBase.ShowType.click), "Wallet", "show_type=click" },
    };

    /// <summary>
    /// Rows carry factories, not finished events, so each event is constructed inside the test that
    /// checks it, and a constructor that throws fails there and not while the table is being built.
    /// The first column only labels the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_has_its_name_and_ordered_properties(string why, Func<AMPManagerEventBase> make, string name, string? props)
    {
        // Optional values drop out of the map while the identifying ones stay even when blank. An
        // install of item 0 with no group, no car and price 0 still has ItemID=0 and an empty
        // ItemGroup, but neither CarName nor Price Gold. A purchase with a null car and two zero
        // prices behaves alike. A failed connection with a null message reports only its result,
        // and a server error's message is trimmed of spaces and line breaks at both ends.
        var e = make();
        Assert.Equal(name, e.EventName);
        // A null expectation ends the test here, because there is no map to flatten.
        if (props is null)
        {
            Assert.True(e.EventProps is null, why + ": an event without properties sends no map at all");
            return;
        }

        // Needed for the rows that expect an empty string: they require a map that exists and has
        // no entries, which is different from having no map.
        Assert.NotNull(e.EventProps);
        // Entries are joined in the order the map yields them, so swapping two properties in an
        // event fails the comparison. The invariant culture keeps the text independent of the
        // machine's settings, and a bool comes out as True or False, as in Bot=True.
        var actual = string.Join("|", e.EventProps!.Select(kv => kv.Key + "=" + Convert.ToString(kv.Value, CultureInfo.InvariantCulture)));
        Assert.Equal(props, actual);
    }

    /// <summary>
    /// Complements the table, where the number 3 and the text "3" would flatten to the same string.
    /// Distance, Bot and Level must keep their own types, while the stake is sent as text and not
    /// as an enumeration value.
    /// </summary>
    [Fact]
    public void Property_values_keep_their_kinds()
    {
        var race = new AMPManagerEventRaceFinish(1600, false, true, false, "Volga", false, 1, 50).EventProps!;
        Assert.IsType<int>(race["Distance"]);
        Assert.IsType<bool>(race["Bot"]);
        Assert.IsType<string>(race["Stake"]);
        // Currency 1 with a bet of 50 becomes EUR_50; the constructor takes the two numbers as its
        // last arguments, currency first.
        Assert.Equal("EUR_50", race["Stake"]);
        Assert.IsType<int>(new AMPManagerEventBadgeRecieved("b", 1).EventProps!["Level"]);
    }

    /// <summary>
    /// A stake gets its own name only when currency and bet match as a pair. A bet of 5 is EUR_5 in
    /// currency 1 but Sponsor in currency 0, and 5000 is RUR_5000 in currency 0 but Sponsor in
    /// currency 1. A currency outside 0 and 1, negative ones included, falls back to Sponsor
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 5000, "RUR_5000")]
    [InlineData(0, 50000, "RUR_50000")]
    [InlineData(0, 5, "Sponsor")]
    [InlineData(1, 1, "EUR_1")]
    [InlineData(1, 5, "EUR_5")]
    [InlineData(1, 10, "EUR_10")]
    [InlineData(1, 5000, "Sponsor")]
    [InlineData(2, 10, "Sponsor")]
    [InlineData(2, 0, "Sponsor")]
    [InlineData(-1, 1, "Sponsor")]
    public void Race_stake_is_named_by_currency_and_bet(int currency, int bet, string expected) =>
        Assert.Equal(expected, AMPManagerEventRaceFinish.Stake(currency, bet).ToString());

    /// <summary>
    /// Bands are ten wide and own their upper edge, not their lower one: 90 falls in 80 - 90 and 91
    /// in 90 - 100. A plain division by ten would put 90 and 10 one band too high. The lowest band
    /// also takes 0 and negative averages, so a session without a measured rate still has a band.
    /// </summary>
    [Theory]
    [InlineData(100, "90 - 100 fps")]
    [InlineData(91, "90 - 100 fps")]
    [InlineData(90, "80 - 90 fps")]
    [InlineData(85, "80 - 90 fps")]
    [InlineData(60, "50 - 60 fps")]
    [InlineData(11, "10 - 20 fps")]
    [InlineData(10, "0 - 10 fps")]
    [InlineData(0, "0 - 10 fps")]
    [InlineData(-3, "0 - 10 fps")]
    public void Session_fps_is_reported_in_bands(int average, string band) =>
        Assert.Equal(band, AMPManagerEventSessionFPS.Band(average));

    /// <summary>
    /// The members are checked by number, so inserting or moving one ahead of a listed member
    /// shifts its value and fails here. Adding one after it leaves the number alone. For example, a
    /// new section placed before Automarket would turn its 3 into 4.
    /// </summary>
    [Fact]
    public void Enumerations_are_numbered_in_declaration_order()
    {
        Assert.Equal(3, (int)AMPManagerEventSectionClick.SectionTypes.Automarket);
        Assert.Equal(7, (int)AMPManagerEventSectionClick.SectionTypes.Phone);
        Assert.Equal(7, (int)AMPManagerEventRaceFinish.stakeType.RUR_50000);
        Assert.Equal(7, (int)AMPManagerEventLoginScreen.LoginScreenTypes.SignInToMobileServicesFail);
        Assert.Equal(4, (int)AMPManagerEventLoginScreen.LoginScreenBtnTypes.fb_button);
        Assert.Equal(1, (int)AMPManagerEventBase.ShowType.autoshow);
        Assert.Equal(2, (int)AMPManagerEventPurchaseCasino.Types.Free);
    }
}
