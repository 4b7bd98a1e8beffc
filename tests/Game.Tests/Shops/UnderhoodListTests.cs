/*
 * Checks how the hood screen decides what its parts list shows. Most tests call the static rules
 * directly: Plan turns the user's parts into rows and a total repair price, FrameOf picks the wear
 * frame, and StealFailKey picks a text. The last test builds the real panel in a headless host,
 * from parts and a car set beforehand, and clicks its rows, with the questions asked collected in
 * a shared dialog list.
 */
using Engine;

namespace Game.Tests.Shops;

/// <summary>The fitted-parts list of the hood screen: which rows a page shows, the wear frames, the steal texts.</summary>
public sealed class UnderhoodListTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly Player mPlayer;
    private readonly List<DC_DialogData> mDialogs = [];

    public UnderhoodListTests()
    {
        ShopTexts.Load();
        GarageScreens.Register();
        mPlayer = new SceneObject("Player").AddComponent<Player>();
        // The panel test puts its parts into Player.UserInfo, so the player needs a user info
        // before that.
        mPlayer.data = new DC_User("1", "AN") { userInfo = new DC_UserInfo() };
        new SceneObject("Dialogs").AddComponent<DialogRecorder>().Dialogs = mDialogs;
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// The defaults describe a whole part of car 1 that needs no repair and is not being fitted;
    /// each test changes just what it is about. The id serves as both name and string id, so rows
    /// can be compared with labels.
    /// </summary>
    private static DC_CarItemData Part(string id, int life = 100, int price = 0, int car = 1, int timeLeft = 0) =>
        new() { name = id, stringID = id, life = life, repairPrice = price, timeLeft = timeLeft, attrs = new DC_ShopAttrData { carID = car, canUpgrade = 1 } };

    /// <summary>
    /// A row without a part is either the repair-all row or a link to the shop, and is written as
    /// ALL or shop.
    /// </summary>
    private static string Names(List<UIUnderhood.Row> rows) =>
        string.Join(",", rows.Select(r => r.Part?.stringID ?? (r.RepairAll ? "ALL" : "shop")));

    [Fact]
    public void The_damaged_page_sorts_by_life_puts_repair_all_after_the_first_priced_part_and_skips_weights_fittings_and_whole_parts()
    {
        List<DC_CarItemData> items =
        [
            Part("engine_b", life: 40, price: 200), Part("weight_a", life: 10, price: 50), Part("engine_a", life: 10, price: 0),
            Part("exhaust_a", life: 60, price: 300), Part("engine_new", life: 5, timeLeft: 30), Part("tires_a", life: 100),
            Part("engine_other_car", life: 1, price: 99, car: 2),
        ];
        // The crash page takes damaged parts of other groups too, so exhaust_a is listed although
        // the group is engine. The weight, the part still being fitted, the whole tires and the
        // other car's part drop out. The repair-all row stands just before engine_b, the first
        // part with a price, and the total is 200 + 300 = 500.
        var (rows, price) = UIUnderhood.Plan(items, 1, "engine", UIUnderhood.PartsPageType.crash, inFriend: false, repairAllRow: true);
        Assert.Equal("engine_a,ALL,engine_b,exhaust_a,shop", Names(rows));
        Assert.Equal(500, price);

        // the user's own list keeps the order, and a later group page walks it
        Assert.Equal("engine_other_car", items[0].stringID);
        var (engine, _) = UIUnderhood.Plan(items, 1, "engine", UIUnderhood.PartsPageType.common, false, true);
        // A group page keeps parts that are still being fitted, so engine_new is listed here, and
        // two shop rows bring the three parts to five.
        Assert.Equal("engine_new,engine_a,engine_b,shop,shop", Names(engine));

        var (friend, _) = UIUnderhood.Plan(items, 1, "engine", UIUnderhood.PartsPageType.crash, inFriend: true, repairAllRow: true);
        Assert.DoesNotContain(friend, r => r.RepairAll);
    }

    /// <summary>
    /// The fillers are whatever is missing to five rows, but at least one: 3 parts get 2, while 5
    /// parts still get 1 and make six rows.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(3, 2)]
    [InlineData(5, 1)]
    [InlineData(7, 1)]
    public void A_page_is_filled_to_five_rows_and_always_ends_with_a_shop_row(int parts, int fillers)
    {
        var items = Enumerable.Range(0, parts).Select(i => Part("engine_" + i)).ToList();
        var (rows, _) = UIUnderhood.Plan(items, 1, "engine", UIUnderhood.PartsPageType.common, false, true);
        Assert.Equal(fillers, rows.Count(r => r.Part is null));
        Assert.Null(rows[^1].Part);
    }

    /// <summary>
    /// The cases sit on both sides of each limit: 0 and below is red, 1 to 20 yellow, 21 to 50
    /// green, and above 50 there is no frame.
    /// </summary>
    [Theory]
    [InlineData(-5, UIUnderhoodItem.Wear.Red)]
    [InlineData(0, UIUnderhoodItem.Wear.Red)]
    [InlineData(1, UIUnderhoodItem.Wear.Yellow)]
    [InlineData(20, UIUnderhoodItem.Wear.Yellow)]
    [InlineData(21, UIUnderhoodItem.Wear.Green)]
    [InlineData(50, UIUnderhoodItem.Wear.Green)]
    [InlineData(51, UIUnderhoodItem.Wear.None)]
    [InlineData(100, UIUnderhoodItem.Wear.None)]
    public void The_wear_frame_follows_the_life(int life, UIUnderhoodItem.Wear frame) => Assert.Equal(frame, UIUnderhoodItem.FrameOf(life));

    /// <summary>
    /// Words the client does not know, and a missing word, fall back to the general failure text,
    /// so a new server error still shows a message.
    /// </summary>
    [Theory]
    [InlineData("noStealItem", "NEED_CROWBAR")]
    [InlineData("dailyStealLimitReached", "GARAGE_STEAL_FAIL_DAILY_USER_LIMIT")]
    [InlineData("hasAlarmItem", "GARAGE_STEAL_FAIL_ALARM")]
    [InlineData("crowbarBroken", "GARAGE_STEAL_CROWBAR_BROKEN")]
    [InlineData("isKing", "GARAGE_STEAL_FAIL_KING")]
    [InlineData("notEnoughEnergy", "GARAGE_STEAL_FAIL_NO_ENERGY")]
    [InlineData("tooSoon", "GARAGE_STEAL_TOO_SOON")]
    [InlineData("stealFailed", "GARAGE_STEAL_FAIL")]
    [InlineData("cannotSteal", "GARAGE_STEAL_FAIL")]
    [InlineData("somethingNew", "GARAGE_STEAL_FAIL")]
    [InlineData(null, "GARAGE_STEAL_FAIL")]
    public void A_steal_error_word_picks_its_text(string? word, string key) => Assert.Equal(key, UIUnderhood.StealFailKey(word));

    [Fact]
    public void The_panel_lists_the_car_in_view_with_frames_and_a_worn_part_click_asks_to_repair_at_its_price()
    {
        Player.UserInfo!.carItems = [Part("engine_block", life: 15, price: 850), Part("engine_head", life: 100)];
        // The model id matches the car id that Part gives by default; parts of another car would
        // not be listed.
        mPlayer.currentCar = new DC_CarData { modelID = 1 };
        var hood = Templates.Instantiate(TuningTemplates.UNDERHOOD, UIRoot.Create().Transform)!.GetComponentInChildren<UIUnderhood>(true)!;
        mHost.Step(2);
        var rows = hood.rootList!.SceneObject.GetComponentsInChildren<UIUnderhoodItem>();
        Assert.Equal(["engine_block", "engine_head"], rows.Select(r => r.SceneObject.Name));
        Assert.Equal(["engine_block", "engine_head"], rows.Select(r => r.labelName!.Text));
        Assert.True(rows[0].frameYellow!.ActiveSelf);
        Assert.False(rows[1].frameGreen!.ActiveSelf || rows[1].frameYellow!.ActiveSelf || rows[1].frameRed!.ActiveSelf);
        // Two parts and three shop rows make five children, while the search for UIUnderhoodItem
        // above finds the parts alone.
        Assert.Equal(5, hood.rootList.Transform.ChildCount);

        rows[1].OnItemClick();
        Assert.Empty(mDialogs);
        rows[0].OnItemClick();
        var dialog = Assert.Single(mDialogs);
        // The question states the wear, 100 less the life of 15, and the price is the part's own
        // repair price.
        Assert.Contains("85", dialog.text, StringComparison.Ordinal);
        Assert.Contains("850", dialog.price, StringComparison.Ordinal);
    }
}
