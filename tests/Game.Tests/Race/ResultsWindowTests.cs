/*
 * Drives the results window with made-up race results and compares the label texts, colours and
 * visible objects. Most tests build their own fixture, put the starting conditions in RaceState or
 * the car parameters, and call Show with a record from Finished. FillPreresults covers the
 * provisional figures, and FillTrackWin and FillTrackKing the track rewards. Conditions have to be
 * in place before the fill call, since the texts are worked out there.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;
using static Game.Tests.Race.ResultsWindowFixture;

namespace Game.Tests.Race;

/// <summary>What the results window shows for the provisional and the server's result.</summary>
public sealed class ResultsWindowTests
{
    /// <summary>
    /// The null-forgiving operator means a widget missing from the template fails the test with a
    /// NullReferenceException, not with an assertion.
    /// </summary>
    private static string Text(UILabel? label) => label!.Text;

    private static bool Shown(SceneObject? obj) => obj!.ActiveSelf;

    /// <summary>
    /// Speed arrives in metres per second: 30 * 3.6 = 108 km/h, and 108 / 1.609344 = 67.11 mph. The
    /// time stays 6.00 in both rows, since it is measured to 100 km/h whatever the unit.
    /// </summary>
    [Theory]
    [InlineData("ru", "108", "km/h", "6.00")]
    [InlineData("en", "67.11", "mph", "6.00")]
    public void Final_speed_follows_the_unit_system_and_the_time_to_100_does_not(string locale, string speed, string unit, string time100)
    {
        using var f = new ResultsWindowFixture(locale);
        // Finished sends no time to 100 here, yet 6.00 is expected: with a bot as opponent and the
        // race finished, the player's own Reached100kmhTime is used. In a live race the same
        // missing value gives a dash.
        RaceState.mOpponentIsBot = true;
        RaceState.mRaceFinished = true;
        f.Window.mPlayerCarParams!.Reached100kmhTime = 6.0f;
        f.Window.Show(Finished(won: true, speed0: 30));

        Assert.Equal(speed, Text(f.Window.mLeftSpeedLabel));
        var unitLabel = f.Window.mLeftSpeedLabel!.Transform.Find(ResultWindowTemplate.SPEED_UNIT)!.SceneObject;
        Assert.Equal((unit, true), (unitLabel.GetComponent<UILabel>()!.Text, unitLabel.ActiveSelf));
        Assert.Equal("0-100 " + time100, Text(f.Window.mLeftAccelerationLabel));
        // Result times are sent in milliseconds, so 12345 becomes 12.345 seconds.
        Assert.Equal("12.345", Text(f.Window.mLeftTimeLabel));
        Assert.Equal("12.980", Text(f.Window.mRightTimeLabel));
        Assert.Equal("Coupe\n250.5 hp", Text(f.Window.mLeftCarInfoLabel));
    }

    [Fact]
    public void Provisional_result_is_whole_units_and_hundredths_of_a_second()
    {
        using var f = new ResultsWindowFixture("ru");
        f.Facade.Pers.Info["carName"] = "Coupe";
        f.Facade.Pers.Info["carPower"] = 250;
        var car = f.Window.mPlayerCarParams!;
        car.mSpeed = 30.2f;
        car.Reached100kmhTime = 5.234f;
        f.Window.Show();
        // Show then Clear gives an empty, visible window, so the texts below come from
        // FillPreresults alone.
        f.Window.Clear();
        f.Window.FillPreresults();
        // Until mRaceFinished is set there is no figure to show. The label holds a single space,
        // not an empty string, and its unit is hidden.
        Assert.Equal(" ", Text(f.Window.mLeftSpeedLabel));
        Assert.False(f.Window.mLeftSpeedLabel!.Transform.Find(ResultWindowTemplate.SPEED_UNIT)!.SceneObject.ActiveSelf, "a unit beside no figure");
        Assert.Equal("0-100 ", Text(f.Window.mLeftAccelerationLabel));

        RaceState.mRaceFinished = true;
        // The elapsed time is the game time less the start time. Setting the start 12.5 seconds
        // back gives 12.500, as long as the host does not step before the fill.
        RaceState.mStartTime = Time.GameTime - 12.5f;
        f.Window.FillPreresults();
        // 30.2 * 3.6 = 108.72, rounded to the whole 109 before it is written with two decimals.
        // The server's result, in contrast, keeps its fraction.
        Assert.Equal("109.00", Text(f.Window.mLeftSpeedLabel));
        Assert.Equal("0-100 5.23", Text(f.Window.mLeftAccelerationLabel));
        Assert.Equal("12.500", Text(f.Window.mLeftTimeLabel));
        // The provisional power is the bare number from Pers.Info, without the " hp" that the
        // final result adds.
        Assert.Equal("Coupe\n250", Text(f.Window.mLeftCarInfoLabel));
        Assert.Equal("Race again", Text(f.Window.btnRestartLabel));
        // The opponent's time is not known before the server's result, so the placeholder stays.
        Assert.Equal("---", Text(f.Window.mRightTimeLabel));
    }

    [Fact]
    public void A_won_stake_with_commission_is_white_on_the_left_and_red_on_the_right()
    {
        using var f = new ResultsWindowFixture();
        f.Window.Show(Finished(won: true, bet: 100, commission: 5, currency: 1));
        var w = f.Window;

        // Each racer staked 100 and paid 5. The -10% equals the two commissions together, 10,
        // against one stake of 100. Currency 1 shows as EUR, 0 as RUR.
        Assert.Equal(("+100", "-10%", "EUR"), (Text(w.mLeftBetValueLabel), Text(w.mLeftComissionLabel), Text(w.mLeftBetCurrencyLabel)));
        Assert.Equal(("-100", "-10%"), (Text(w.mRightBetValueLabel), Text(w.mRightComissionLabel)));
        Assert.Equal(Color.White, w.mLeftBetValueLabel!.Color);
        Assert.Equal(Color.Red, w.mRightBetValueLabel!.Color);
        // The commission on the right is red along with the lost stake.
        Assert.Equal(Color.Red, w.mRightComissionLabel!.Color);
        Assert.True(Shown(w.mBtnCommissionHelpLeft) && Shown(w.mBtnCommissionHelpRight));
        Assert.True(Shown(w.mLeftVictoryFlag));
        Assert.False(Shown(w.mRightVictoryFlag));
        // The figure in brackets is the new rating less the old: 1512 - 1500 = +12, and 1487 -
        // 1500 = -13.
        Assert.Equal("Rating 1512 (+12)", Text(w.mLeftRatingLabel));
        Assert.Equal("Rating 1487 (-13)", Text(w.mRightRatingLabel));
    }

    [Fact]
    public void A_lost_race_turns_the_colours_and_the_flags_round()
    {
        using var f = new ResultsWindowFixture();
        f.Window.Show(Finished(won: false, bet: 500, commission: 5, currency: 0));
        var w = f.Window;
        // The left column belongs to the player whatever the outcome, so losing changes the sign
        // and colour, not the side.
        Assert.Equal(("-500", "RUR"), (Text(w.mLeftBetValueLabel), Text(w.mLeftBetCurrencyLabel)));
        Assert.Equal("+500", Text(w.mRightBetValueLabel));
        Assert.Equal(Color.Red, w.mLeftBetValueLabel!.Color);
        Assert.Equal(Color.White, w.mRightBetValueLabel!.Color);
        Assert.False(Shown(w.mLeftVictoryFlag));
        Assert.True(Shown(w.mRightVictoryFlag));
    }

    /// <summary>
    /// The rows cover a commission without a stake, neither of them, and a stake without a
    /// commission. A percentage needs both.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(0, null)]
    [InlineData(100, null)]
    public void No_stake_or_no_commission_leaves_the_commission_blank(int bet, object? commission)
    {
        using var f = new ResultsWindowFixture();
        f.Window.Show(Finished(won: true, bet: bet, commission: commission));
        // Blank is a single space here, while Clear leaves the stake label truly empty.
        Assert.Equal(" ", Text(f.Window.mLeftComissionLabel));
        Assert.Equal(" ", Text(f.Window.mRightComissionLabel));
        Assert.False(Shown(f.Window.mBtnCommissionHelpLeft));
        Assert.False(Shown(f.Window.mBtnCommissionHelpRight));
    }

    /// <summary>
    /// From 10000 on, the number is shortened to thousands. Halves go to the even neighbour: 12.5
    /// becomes 12 and 13.5 becomes 14, so plain rounding up would break the third row.
    /// </summary>
    [Theory]
    [InlineData(9999, "+9999")]
    [InlineData(10000, "+10K")]
    [InlineData(12500, "+12K")]
    [InlineData(13500, "+14K")]
    public void Reputation_texts(int reputation, string text)
    {
        using var f = new ResultsWindowFixture();
        f.Window.Show(Finished(won: true, rep0: reputation));
        Assert.Equal(text, Text(f.Window.mLeftReputationValueLabel));
        Assert.Equal("rep", Text(f.Window.mLeftReputationLabel));
    }

    /// <summary>
    /// A sent 7.5 is used for both sides. A sent 0 counts as not measured: the left falls back on
    /// the player's own 4.00, and the right, with no time of its own, gets a dash. Null gives a
    /// dash on both sides, even though the player has a time.
    /// </summary>
    [Theory]
    [InlineData(7.5f, "7.50", "7.50")]
    [InlineData(0f, "4.00", "-")]
    [InlineData(null, "-", "-")]
    public void A_live_race_takes_the_sent_time_to_100_then_its_own(float? sent, string left, string right)
    {
        using var f = new ResultsWindowFixture();
        f.Window.mPlayerCarParams!.Reached100kmhTime = 4f;
        f.Window.Show(Finished(won: true, time100: sent));
        Assert.Equal("0-100 " + left, Text(f.Window.mLeftAccelerationLabel));
        Assert.Equal("0-100 " + right, Text(f.Window.mRightAccelerationLabel));
    }

    [Fact]
    public void A_time_to_100_sent_as_a_whole_number_is_not_a_float_and_shows_a_dash()
    {
        using var f = new ResultsWindowFixture();
        // The boxed value is an int, so it does not pass as a float, although 5 would be a
        // sensible time.
        f.Window.Show(Finished(won: true, time100: 5));
        Assert.Equal("0-100 -", Text(f.Window.mLeftAccelerationLabel));
    }

    /// <summary>
    /// The car name is replaced only for a bot with an empty network ID. A bot with an ID and a
    /// real opponent both keep the sent "Muscle".
    /// </summary>
    [Theory]
    [InlineData(true, "", "Coupe")]
    [InlineData(true, "123", "Muscle")]
    [InlineData(false, "", "Muscle")]
    public void A_nameless_bot_drives_the_players_car(bool bot, string networkId, string car)
    {
        using var f = new ResultsWindowFixture();
        RaceState.mOpponentIsBot = bot;
        RaceState.mOpponentNetworkID = networkId;
        f.Window.Show(Finished(won: false));
        // Only the name is borrowed. The power stays the opponent's 310, not the player's 250.5.
        Assert.Equal(car + "\n310 hp", Text(f.Window.mRightCarInfoLabel));
    }

    /// <summary>
    /// The medal count held before the loss picks the picture: 0 and 2 show the medal, 3 and 4 the
    /// crown. The hide and win containers stay off in all four rows.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(3, false, true)]
    [InlineData(4, false, true)]
    public void A_lost_championship_race_shows_what_the_player_still_holds(int medal, bool medalShown, bool crownShown)
    {
        using var f = new ResultsWindowFixture();
        // The championship state lives on the facade's race, not in the record, so it has to be
        // set before Show.
        f.Race.championship_challenge = true;
        f.Race.championship_last_count_medal = medal;
        f.Window.Show(Finished(won: false));
        var w = f.Window;
        Assert.False(Shown(w.ChampionshipHideContainer));
        Assert.True(Shown(w.ChampionshipLoseContainer));
        Assert.False(Shown(w.ChampionshipWinContainer));
        Assert.Equal((medalShown, crownShown), (Shown(w.ChampionshipLoseMedal), Shown(w.ChampionshipLoseCrown)));
        Assert.Equal("Repeat", Text(w.btnRestartLabel));
    }

    /// <summary>
    /// Medal 4 is the crown and shows no amount, though both are sent. Otherwise a positive
    /// amountEU wins (15 EUR over 500 RUR), and zero or a missing amountEU falls back on amountRU.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 500, "", "", "Crown")]
    [InlineData(2, 0, 500, "+500", "RUR", "MedalSilver")]
    [InlineData(1, 15, 500, "+15", "EUR", "MedalBronze")]
    [InlineData(3, null, 700, "+700", "RUR", "MedalGold")]
    public void A_track_reward_shows_its_medal_and_amount(int medal, int? eu, int ru, string value, string currency, string shown)
    {
        using var f = new ResultsWindowFixture();
        var reward = new ExpandoObject();
        reward["medal"] = medal;
        // Leaving the member out tests an absent amount, which is a different case from the 0 in
        // the second row.
        if (eu is not null)
        {
            reward["amountEU"] = eu;
        }

        reward["amountRU"] = ru;
        f.Window.FillTrackWin(reward);
        var w = f.Window;
        Assert.Equal((value, currency), (Text(w.ChampionshipWinRewardValue), Text(w.ChampionshipWinRewardCurrency)));
        var medals = new[] { w.ChampionshipWinMedalBronze, w.ChampionshipWinMedalSilver, w.ChampionshipWinMedalGold, w.ChampionshipWinCrown };
        // Comparing the list of visible names also proves that the other medals are hidden.
        Assert.Equal([shown], medals.Where(Shown).Select(m => m!.Name));
        Assert.Equal(medal, f.Race.championship_last_count_medal);

        // A track king needs no reward record: null is accepted, the crown replaces the earlier
        // medal and the count becomes 4.
        f.Window.FillTrackKing(null);
        Assert.Equal(["Crown"], medals.Where(Shown).Select(m => m!.Name));
        Assert.Equal(4, f.Race.championship_last_count_medal);
    }

    [Fact]
    public void Every_step_leaves_a_breadcrumb_and_no_car_stops_at_the_first()
    {
        using var f = new ResultsWindowFixture();
        f.Window.Show(Finished(won: true));
        var crumbs = f.Crashes.Breadcrumbs;
        // Crash reports carry these texts, so they are compared to the letter. The last step
        // checked, 102, shows that the fill ran through without stopping early.
        Assert.Equal("[ResultWindow::FillResults] 1; this is null:False; data is null:False", crumbs[0]);
        Assert.Contains("[ResultWindow::FillResults] 102;", crumbs);

        f.Window.mPlayerCarParams = null;
        // The count is taken before the second fill, so that Skip leaves only its own breadcrumbs:
        // the first step and the early exit taken when the player's car is null.
        var before = crumbs.Count;
        f.Window.FillResults(Finished(won: true));
        Assert.Equal(["[ResultWindow::FillResults] 1; this is null:False; data is null:False", "[ResultWindow::FillResults] 1 - 1;"],
            f.Crashes.Breadcrumbs.Skip(before));
    }

    [Fact]
    public void Clear_resets_both_columns()
    {
        using var f = new ResultsWindowFixture();
        f.Window.Show(Finished(won: true, bet: 100, commission: 5));
        f.Window.Clear();
        var w = f.Window;
        // The placeholders differ by label: dashes for time and speed, the acceleration text with
        // a dash for its value, and an empty stake.
        Assert.Equal(("---", "---", "0-100 -", ""), (Text(w.mLeftTimeLabel), Text(w.mRightSpeedLabel), Text(w.mLeftAccelerationLabel), Text(w.mLeftBetValueLabel)));
        // The names are not cleared but filled again from RaceState.
        Assert.Equal(("Player", "Rival"), (Text(w.mLeftUserNameLabel), Text(w.mRightUserNameLabel)));
        Assert.False(Shown(w.mLeftVictoryFlag) || Shown(w.mBtnCommissionHelpLeft) || Shown(w.mLeftNitroIcon));
        Assert.Equal("Winner", Text(w.mLeftVictoryLabel));
    }

    [Fact]
    public void Show_and_hide_pair_the_window_with_the_fader()
    {
        using var f = new ResultsWindowFixture();
        var events = new List<ClientEvent>();
        var listener = new SceneObject("Listener").AddComponent<EventRecorder>();
        listener.Seen = events;
        f.Window.Show();
        f.Window.Hide();
        // Hiding a hidden window must raise nothing, otherwise a second FaderHide would be left
        // without its FaderShow.
        f.Window.Hide();
        Assert.Equal([ClientEvent.FaderShow, ClientEvent.FaderHide], events);
        Assert.False(f.Window.IsShown);
    }

    [Fact]
    public void The_device_account_is_asked_to_sign_in_and_facebook_gets_no_button()
    {
        using var f = new ResultsWindowFixture();
        var asked = 0;
        ResultScreenshotServices.Current.ShowAuthNeeded = () => asked++;
        SocialNetwork.Provider = new PlatformSocialAPIFakeProvider();
        f.Window.Show();
        f.Window.Clear();
        Assert.True(f.Window.btnScreenshot!.SceneObject.ActiveSelf);
        // With this provider the call asks the user to sign in and, as with a real post, switches
        // the button off until the next Clear.
        f.Window.TakeScreenshot();
        Assert.Equal(1, asked);
        Assert.False(f.Window.btnScreenshot.IsEnabled);
        f.Window.Clear();
        Assert.True(f.Window.btnScreenshot.IsEnabled);

        // The provider is read again on Clear, so changing it takes effect without a new window.
        // The Facebook button is hidden, not just disabled.
        SocialNetwork.Provider = new FacebookProvider();
        f.Window.Clear();
        Assert.False(f.Window.btnScreenshot.SceneObject.ActiveSelf);
    }

    private sealed class EventRecorder : GameEvent
    {
        public List<ClientEvent>? Seen;

        /// <summary>
        /// Keeps the kinds alone, which lets a test compare the order of events as a plain list.
        /// </summary>
        public override void OnGameEvent(ClientEvent eName, object[]? args) => Seen?.Add(eName);
    }
}
