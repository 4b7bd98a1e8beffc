/*
 * Drives the Player component through game events and checks what it announces in return. A test
 * signs a user in through PlayerFixture where it needs one, sets static Player state, raises
 * events with GameEventDispatcher and then inspects the listener. Heard and Listener.Args run in
 * parallel, so the index of an event in Heard finds its arguments in Args. Waits and countdowns
 * are moved on by Step, which runs host frames by hand. Player.ready, Player.buyItemID and
 * Player.curFriend are static and therefore do not belong to one component.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Utils;
using static Game.Tests.Data.RecordBuilder;

namespace Game.Tests.Data;

public sealed class PlayerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so each case gets its own
    /// bus, listener and player, and Dispose ends them.
    /// </summary>
    private readonly PlayerFixture f = new();

    public void Dispose() => f.Dispose();

    private void Step(int frames = 1) => f.Bus.Host.Step(frames);

    /// <summary>
    /// Grade 3 opens the delivery window even with 30 left, while grade 1 does so at 0 left and
    /// opens the timer window at 5 left. Grade -1 means the part is not among the car items: the
    /// list stays unset and the timer window is expected.
    /// </summary>
    [Theory]
    [InlineData(3, 30, ClientEvent.PartDeliveryWindowShow)]
    [InlineData(1, 0, ClientEvent.PartDeliveryWindowShow)]
    [InlineData(1, 5, ClientEvent.PartTimerWindowShow)]
    [InlineData(-1, 0, ClientEvent.PartTimerWindowShow)]
    public void A_bought_part_opens_its_delivery_or_timer_window_once(int grade, int timeLeft, ClientEvent window)
    {
        var info = f.SignIn(1);
        if (grade >= 0)
        {
            info.carItems = [new DC_CarItemData { id = 44, grade = grade, timeLeft = timeLeft }];
        }

        // GetPart makes a record for an unknown id, so this puts part 44 into the shop and names
        // it. Without it the bought id could not be resolved to a part called turbo_2.
        new SceneObject("Shop").AddComponent<ShopModule>().data.GetPart(44).stringID = "turbo_2";
        Player.buyItemID = 44;

        GameEventDispatcher.GameEvent(ClientEvent.PlayerDataChanged);
        // The second event tests the word once: handling the first must set buyItemID back to 0,
        // so that this one finds no purchase to show.
        GameEventDispatcher.GameEvent(ClientEvent.PlayerDataChanged);

        Assert.Single(f.Heard, window);
        // The or belongs to the pattern, so the condition reads as: not the expected window, yet
        // one of the two part windows.
        Assert.DoesNotContain(f.Heard, e => e != window && e is ClientEvent.PartDeliveryWindowShow or ClientEvent.PartTimerWindowShow);
        // The payload differs by window: delivery carries the part's stringID as text, the timer
        // carries the DC_ShopPart itself.
        object payload = f.Listener.Args[f.Heard.IndexOf(window)]![0];
        Assert.Equal("turbo_2", window == ClientEvent.PartDeliveryWindowShow ? payload : ((DC_ShopPart)payload).stringID);
        Assert.Equal(0, Player.buyItemID);
    }

    [Fact]
    public void A_bought_gadget_opens_no_part_window()
    {
        f.SignIn(1);
        // Id 9 is created among the gadgets only, so the purchase must not be taken for a part,
        // yet buyItemID still has to be cleared.
        new SceneObject("Shop").AddComponent<ShopModule>().data.GetGadget(9);
        Player.buyItemID = 9;

        GameEventDispatcher.GameEvent(ClientEvent.PlayerDataChanged);

        Assert.DoesNotContain(f.Heard, e => e is ClientEvent.PartDeliveryWindowShow or ClientEvent.PartTimerWindowShow);
        Assert.Equal(0, Player.buyItemID);
    }

    [Fact]
    public void Once_ready_the_current_car_is_announced_as_a_copy()
    {
        var info = f.SignIn(3, 5);
        // SignIn made car 3 current because it is first. Choosing 5, the second entry, shows that
        // the pick follows currentCarID and not list order.
        info.currentCarID = 5;
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarSide]);
        Assert.DoesNotContain(ClientEvent.CarCurrentUpdated, f.Heard);

        Player.ready = true;
        // Two scene events follow once the player is ready, and the Assert.Single at the end
        // allows just one of them to announce the car.
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarShop]);
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarSide]);

        var car = (DC_CarData)f.Listener.Args[f.Heard.IndexOf(ClientEvent.CarCurrentUpdated)]![0];
        Assert.Equal(5, car.id);
        // The announced car must be a separate object from the one in the user's list, and the
        // same object that currentCar holds.
        Assert.NotSame(info.cars![1], car);
        Assert.Same(car, f.Player.currentCar);
        Assert.Single(f.Heard, ClientEvent.CarCurrentUpdated);
    }

    [Fact]
    public void A_player_without_cars_entering_the_garage_is_sent_to_the_car_shop()
    {
        f.SignIn();
        Player.ready = true;

        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarFront]);

        // The order matters here: the cars window is hidden before the scene changes, and the shop
        // list and buttons are updated after it. The filter drops the event that the test raised
        // itself.
        Assert.Equal(
            [ClientEvent.UserCarsWindowHide, ClientEvent.SceneSet, ClientEvent.CarShopCarsListUpdate, ClientEvent.CarShopLockButtons],
            f.Heard.Where(e => e != ClientEvent.SceneSetted));
        Assert.Equal(GarageSceneType.CarShop, f.Listener.Args[f.Heard.IndexOf(ClientEvent.SceneSet)]![0]);
    }

    [Fact]
    public void A_visited_friends_car_is_announced_once_his_cars_arrive()
    {
        f.SignIn(1);
        Player.ready = true;
        var friend = User.GetUser("8", "VK", false);
        Player.curFriend = friend;

        // The friend's data arrives in two stages, first a userInfo without cars and then the
        // cars. The wait begun here has to survive both incomplete states without announcing
        // anything, then pick car 22, the second in the list.
        f.Player.SetCurrentCar();
        Step(3);
        Assert.DoesNotContain(ClientEvent.CarCurrentUpdated, f.Heard);

        friend.userInfo = new DC_UserInfo { currentCarID = 22 };
        Step(2);
        friend.userInfo.cars = [new DC_CarData { id = 21 }, new DC_CarData { id = 22, name = "theirs" }];
        Step(2);

        var car = (DC_CarData)Assert.Single(f.Listener.Args, a => a is [DC_CarData])![0];
        Assert.Equal("theirs", car.name);

        GameEventDispatcher.GameEvent(ClientEvent.FriendGarageExit);
        Assert.Null(Player.curFriend);
        Assert.Contains(ClientEvent.GraffitiUpdate, f.Heard);
        // Leaving the friend's garage announces the player's own car again, so the last car heard
        // is id 1 and no longer 22.
        Assert.Equal(1, ((DC_CarData)f.Listener.Args.Last(a => a is [DC_CarData])![0]).id);
    }

    [Fact]
    public void A_different_car_chosen_asks_the_server_to_change_and_the_same_one_does_not()
    {
        // No user is signed in yet, so this choice must be dropped without failing. If it reached
        // the server, ChangedCars would hold 4 twice, because after SignIn(3, 4) only the last
        // event picks a car other than the current one.
        GameEventDispatcher.GameEvent(ClientEvent.UserCarsChangeCar, [new DC_CarData { id = 4 }]);
        f.SignIn(3, 4);

        GameEventDispatcher.GameEvent(ClientEvent.UserCarsChangeCar, [new DC_CarData { id = 3 }]);
        GameEventDispatcher.GameEvent(ClientEvent.UserCarsChangeCar, [new DC_CarData { id = 4 }]);

        Assert.Equal([4], f.ChangedCars);
    }

    [Fact]
    public void The_front_view_offers_the_rating_prompt_after_repeated_wins()
    {
        int shown = 0;
        DataServices.Current.ShowRateGame = () => shown++;
        // Of the three events only the last should prompt: 2 wins are too few in the front view,
        // and 3 wins do not count in the angle view.
        Global.RepetiteveRaceWinsCount = 2;
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarFront]);
        Global.RepetiteveRaceWinsCount = 3;
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarAngle]);
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarFront]);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void Each_calendar_answer_makes_a_fresh_calendar_even_a_partly_read_one()
    {
        GameEventDispatcher.GameEvent(ClientEvent.ResponseCalendarEvents, [Rec(("list", L(Rec(("type", "premium.price"), ("id", 1)))))]);
        var partial = f.Player.calendar!;
        GameEventDispatcher.GameEvent(ClientEvent.ResponseCalendarEvents, [Rec(("list", L(Rec(("type", "news"), ("id", 2)))))]);

        // The first calendar keeps its PremiumSale after the second answer, which shows that the
        // new answer filled another object instead of resetting this one.
        Assert.True(partial.PremiumSale);
        Assert.NotSame(partial, f.Player.calendar);
        Assert.Equal(2, f.Player.calendar!.list![0].id);
    }

    /// <summary>
    /// Race type 1 gives 1600 and type 0 gives 402. Currency 1 takes its sign from MONEY_EUR, here
    /// G, and currency 0 from MONEY_RUR, here S.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Bob Ray wants 1600 for 50 G")]
    [InlineData(0, 0, "Bob Ray wants 402 for 50 S")]
    public void A_challenge_opens_a_dialog_with_the_distance_and_the_stake(int raceType, int currency, string text)
    {
        // The placeholder must be spelled distacne, since that is the spelling the expected text
        // shows being filled in.
        LocaleManager.SetLocaleData("RACE_CHALLENGED=%username% wants %distacne% for %bet%\nMONEY_EUR=G\nMONEY_RUR=S\nRACE_CHALLENGE_ACCEPT=Yes");
        var challenge = Rec(("challengerID", 5), ("raceType", raceType), ("bet", 50), ("betCurrency", currency),
            ("networkinfo", Rec(("first_name", "Bob"), ("last_name", "Ray"), ("photo_small", "http://p/s.png"))));

        GameEventDispatcher.GameEvent(ClientEvent.ResponseRaceChallenged, [challenge]);

        var dialog = (DC_DialogData)Assert.Single(f.Listener.Args, a => a is [DC_DialogData])![0];
        Assert.Equal((text, "http://p/s.png", false, "Yes", string.Empty), (dialog.text, dialog.iconUrl, dialog.iconBorder, dialog.textYes, dialog.price));
        Assert.Equal(5, f.Player.dataRaceChallenged!.challengerID);

        // Calling callBackNo plays the refusal: it must hand over the very challenge object the
        // player stored and leave mAcceptChallenge false.
        var refused = new List<DC_RaceChallenged>();
        DataServices.Current.RaceRefuse = refused.Add;
        dialog.callBackNo!();
        Assert.Same(f.Player.dataRaceChallenged, Assert.Single(refused));
        Assert.False(Global.mAcceptChallenge);
    }

    [Fact]
    public void A_challenge_during_a_race_is_ignored()
    {
        // An additive load keeps the other scenes, so the race scene is also made active
        // explicitly to put the player in a race.
        SceneManager.Register("RaceTrack", _ => { });
        var race = SceneManager.LoadScene("RaceTrack", LoadSceneMode.Additive)!;
        SceneManager.SetActiveScene(race);

        GameEventDispatcher.GameEvent(ClientEvent.ResponseRaceChallenged, [Rec(("challengerID", 5))]);

        Assert.DoesNotContain(ClientEvent.WindowDialogShow, f.Heard);
    }

    [Fact]
    public void Premium_time_counts_down_every_frame_and_money_updates_notify()
    {
        var info = f.SignIn(1);
        info.isPremium = true;
        info.premiumLeft = 1f;
        // Eight frames of 0.25 take 2 seconds off the 1 second left, so the countdown runs past
        // zero to -1 and is not held at 0.
        f.Bus.Host.FrameDelta = 0.25;
        Step(8);
        Assert.Equal(-1f, info.premiumLeft, 3);

        info.moneyRU = 10;
        // The given amounts replace the old ones: 2.5 becomes 2, not 12, and the text 7 is parsed.
        // Passing false as the last argument keeps PlayerDataChanged silent.
        Player.UpdateMoney(Rec(("moneyRU", 2.5f), ("moneyEU", "7")), false);
        Assert.Equal((2, 7), (info.moneyRU, info.moneyEU));
        Assert.DoesNotContain(ClientEvent.PlayerDataChanged, f.Heard);
        // An empty record leaves the money at 2 and 7, which is why the lottery's 100 and 1 give
        // 102 and 8. This call and the lottery win each raise one event, hence 2.
        Player.UpdateMoney(Rec(), true);
        Player.SetLotteryWin(new DC_LotteryWin { addMoneyRU = 100, addMoneyEU = 1, addReputation = 30 });
        Assert.Equal((102, 8, 30), (info.moneyRU, info.moneyEU, info.reputation));
        Assert.Equal(2, f.Heard.Count(e => e == ClientEvent.PlayerDataChanged));
        Assert.Same(info.cars![0], Player.GetCarByID(1));
    }
}
