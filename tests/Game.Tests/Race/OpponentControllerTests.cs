/*
 * Tests where the opponent's car is and where it is shown, for both kinds of opponent. A bot
 * replays its log through BotController, a live racer's reports go through CarOpponentController,
 * and OpponentMotion.Advance moves the shown car once per frame. All three meet in the static
 * RaceState, which holds the known distance, the shown distance, the speed and the acceleration,
 * so tests set and read it directly. Time is controlled by moving the race start with At, and
 * steps are called by hand.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using static Game.Tests.Net.Records;

namespace Game.Tests.Race;

/// <summary>The bot's replay and its shown distance, the live opponent's reports and the motion of one frame.</summary>
public sealed class OpponentControllerTests : IDisposable
{
    /// <summary>
    /// Used both as the host's frame time and as the step passed to the code under test, so the
    /// numbers below rest on 20 ms.
    /// </summary>
    private const float Step = 0.02f;
    private readonly HeadlessHost mHost = new() { FrameDelta = Step };

    public OpponentControllerTests()
    {
        RaceState.mDistanceLimit = 402f;
    }

    public void Dispose()
    {
        mHost.Dispose();
    }

    /// <summary>
    /// Moves the start instead of the clock: with the start raceTime seconds in the past, the race
    /// clock reads raceTime. Call it again after the game clock has moved.
    /// </summary>
    private static void At(float raceTime) => RaceState.mStartTime = Time.GameTime - raceTime;

    /// <summary>
    /// Builds a bot that is already racing. The car model, log and race flags are in place before
    /// StartRace, and the result time of 14 s can be overridden by a test afterwards.
    /// </summary>
    private static BotController Bot(params ExpandoObject[] log)
    {
        var bot = new SceneObject("Bot").AddComponent<BotController>();
        bot.mCarParams = TestCars.Build(TestCars.Coupe(), 1.3f, 2f);
        bot.mCarParams.NitroFull = true;
        bot.mResultTime = 14f;
        bot.SetBotLog(log);
        RaceState.mOpponentIsBot = true;
        RaceState.mRaceStarted = true;
        bot.StartRace();
        return bot;
    }

    [Fact]
    public void Records_due_together_are_applied_in_consecutive_steps_and_a_later_one_when_its_time_comes()
    {
        var bot = Bot(
            Make(("time", 0), ("throttle", false), ("gear", 0)),
            Make(("time", 0), ("throttle", true), ("gear", 1)),
            Make(("time", 500), ("throttle", true), ("gear", 2)));
        var car = bot.mCarParams!;

        At(0f);
        bot.StepFixed(Step);
        // Two records are due at time 0, but a step applies only one, so gear 0 is seen first and
        // gear 1 a step later. This keeps a log's order visible to the car model.
        Assert.Equal(0, car.Gear);
        bot.StepFixed(Step);
        Assert.Equal(1, car.Gear);
        Assert.True(car.Throttle);

        // 20 ms before the record at 500 ms, so gear 1 must hold. At 0.5 s exactly the record is
        // due.
        At(0.48f);
        bot.StepFixed(Step);
        Assert.Equal(1, car.Gear);
        At(0.5f);
        bot.StepFixed(Step);
        Assert.Equal(2, car.Gear);
        Assert.Null(bot.mNextBotLogRecord);
    }

    /// <summary>
    /// The presence of the nitro member is what fires the bottle, even with the value false. Gear 0
    /// is the one case here that blocks it.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    public void A_nitro_record_fires_the_bottle_whatever_its_value_but_never_in_neutral(bool value, int gear, bool fires)
    {
        var bot = Bot(Make(("time", 0), ("throttle", true), ("gear", gear), ("nitro", value)));

        At(0f);
        bot.StepFixed(Step);

        Assert.Equal(fires, bot.mCarParams!.NitroUsed);
    }

    [Fact]
    public void A_record_with_a_distance_sets_the_known_opponent_and_its_speed()
    {
        var bot = Bot(Make(("time", 0), ("throttle", true), ("gear", 1), ("speed", 12.5f), ("distance", 30f)));

        At(0f);
        bot.StepFixed(Step);

        Assert.Equal(30f, RaceState.mOpponentDistance);
        Assert.Equal(12.5f, RaceState.mOpponentSpeed);
        Assert.NotNull(bot.mCurrentBotLogRecord);
    }

    [Fact]
    public void At_the_line_the_bot_lifts_off()
    {
        var bot = Bot(Make(("time", 0), ("throttle", true), ("gear", 1)));
        At(0f);
        bot.StepFixed(Step);
        Assert.True(bot.mCarParams!.Throttle);

        // The distance equals the limit of 402 m set in the constructor, so the throttle from the
        // log is overridden.
        RaceState.mOpponentDistance = 402f;
        bot.StepFixed(Step);

        Assert.False(bot.mCarParams.Throttle);
    }

    /// <summary>
    /// The interval runs from 2 s at 30 m to 3 s at 60 m. At 2.0 s the recorded 30 m replaces the
    /// simulated 50 m. In the middle, and at 3.5 s past the end, the simulated distance is returned
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 40f, 50f, 50f)]
    [InlineData(2.0f, 40f, 50f, 30f)]
    [InlineData(3.5f, 40f, 50f, 50f)]
    public void The_shown_bot_is_pulled_onto_its_recording_at_the_ends_of_an_interval(float t, float known, float simulated, float beforePull)
    {
        var bot = Bot();
        // So far off that the pull towards the finish line has no effect on these cases.
        bot.mResultTime = 1e9f;
        bot.mCurrentBotLogRecord = Make(("time", 2000), ("distance", 30f));
        bot.mNextBotLogRecord = Make(("time", 3000), ("distance", 60f));
        RaceState.mOpponentDistance = known;
        At(t);

        Assert.Equal(beforePull, bot.CalculateWeightedDistance(simulated), 3);
    }

    [Fact]
    public void At_the_result_time_the_bot_is_on_the_line_and_never_moves_back()
    {
        var bot = Bot();
        bot.mResultTime = 14f;

        At(0f);
        Assert.Equal(0f, bot.CalculateWeightedDistance(7f));
        RaceState.mOpponentDistance = 402f;
        Assert.Equal(7f, bot.CalculateWeightedDistance(7f));
        At(14f);
        Assert.Equal(402f, bot.CalculateWeightedDistance(380f), 2);

        // The shown car is already at 410 m, beyond the 380 m simulated and the 402 m line. The
        // shown distance is a lower limit, so the car is not drawn going backwards.
        RaceState.mOpponentVisualDistance = 410f;
        Assert.Equal(410f, bot.CalculateWeightedDistance(380f));
    }

    private static CarOpponentController Live() => new SceneObject("Opponent").AddComponent<CarOpponentController>();

    [Fact]
    public void A_first_report_sets_the_change_rate_and_is_moved_forward_by_its_age()
    {
        var live = Live();
        At(0.6f);

        // Nothing was reported before, so the previous time and acceleration are 0 and the rate is
        // (0 - 4) / 0.5 = -8. The clock is 0.1 s past the report: the speed grows by 4 * 0.1 to
        // 8.4, and the distance by 0.1 s at the mean speed of 8.2, to 10.82 m.
        live.ApplyReport(Make(("time", 500)), 10f, 8f, 4f);

        Assert.Equal(-8f, RaceState.mOpponentAccelAccel, 3);
        Assert.Equal(8.4f, RaceState.mOpponentSpeed, 3);
        Assert.Equal(10f + (0.1f * (8f + 8.4f) * 0.5f), RaceState.mOpponentDistance, 3);
        Assert.Equal(500f, live.mPrevReportTime);
        Assert.Equal(4f, live.mPrevReportAcceleration);
    }

    [Fact]
    public void A_report_newer_than_the_own_clock_is_taken_as_it_stands()
    {
        var live = Live();
        // The report is stamped 500 ms while the own clock reads 400 ms. Its age would be
        // negative, and applying that would move the opponent back.
        At(0.4f);

        live.ApplyReport(Make(("time", 500)), 10f, 8f, 4f);

        Assert.Equal(8f, RaceState.mOpponentSpeed);
        Assert.Equal(10f, RaceState.mOpponentDistance);
    }

    /// <summary>
    /// The same time, an earlier one and none at all leave no positive interval to divide by. The
    /// old rate is kept, since an infinite or NaN rate would spread into the speed and the shown
    /// distance and stay there.
    /// </summary>
    [Theory]
    [InlineData(1000)]
    [InlineData(900)]
    [InlineData(null)]
    public void A_report_of_no_later_time_keeps_the_last_rate_so_the_shown_car_recovers(int? secondTime)
    {
        var live = Live();
        At(1f);
        live.ApplyReport(Make(("time", 1000)), 10f, 8f, 4f);
        float rate = RaceState.mOpponentAccelAccel;

        live.ApplyReport(secondTime is { } t ? Make(("time", t)) : Make(), 11f, 8f, 3f);

        Assert.Equal(rate, RaceState.mOpponentAccelAccel);
        Assert.True(float.IsFinite(RaceState.mOpponentAccelAccel));
        // One frame of motion shows that the values stay finite further down, not just the rate
        // itself.
        OpponentMotion.Advance(Step, null, 0f, false);
        Assert.True(float.IsFinite(RaceState.mOpponentVisualDistance));
        Assert.True(RaceState.mOpponentVisualDistance > 0f);
    }

    [Fact]
    public void Reports_before_the_start_are_ignored()
    {
        var live = Live();
        RaceState.mRaceStarted = false;

        live.OnRaceReport(new DataEventArgs(Make(("time", 100))));

        Assert.Equal(0f, live.mPrevReportTime);
    }

    [Fact]
    public void A_falling_acceleration_loses_at_most_thirty_percent_per_frame()
    {
        // Over 0.02 s this rate means a change of 2, twice the acceleration itself. The limit
        // allows 0.3 of it, so -1 becomes -0.7.
        RaceState.mOpponentAccelAccel = -100f;
        RaceState.mOpponentAcceleration = -1f;

        OpponentMotion.Advance(Step, null, 0f, false);

        Assert.Equal(-0.7f, RaceState.mOpponentAcceleration, 4);
    }

    [Fact]
    public void A_live_opponent_reported_ahead_is_shown_closing_thirty_percent_of_the_gap_per_frame()
    {
        RaceState.mOpponentDistance = 105f;
        RaceState.mOpponentVisualDistance = 100f;
        RaceState.mOpponentSpeed = 0f;

        OpponentMotion.Advance(Step, null, 90f, false);

        // The gap is 5 m and 30 percent of it is 1.5 m. With the speed at 0, the correction is the
        // only movement.
        Assert.Equal(101.5f, RaceState.mOpponentVisualDistance, 4);
        Assert.Equal(90f, RaceState.mDistance);

        // Now reported far behind the shown car, which stays where it is instead of being pulled
        // back.
        RaceState.mOpponentDistance = 50f;
        OpponentMotion.Advance(Step, null, 90f, false);
        Assert.Equal(101.5f, RaceState.mOpponentVisualDistance, 4);
    }

    [Fact]
    public void The_overtake_floor_keeps_the_opponent_at_ten_metres_a_second()
    {
        RaceState.mOpponentSpeed = 2f;

        OpponentMotion.Advance(Step, null, 0f, overtakeFloor: true);

        Assert.Equal(10f, RaceState.mOpponentSpeed);
    }

    [Fact]
    public void In_a_bot_race_the_motion_follows_the_bot_model_and_brakes_after_the_players_finish()
    {
        var bot = Bot(Make(("time", 0), ("throttle", true), ("gear", 1)));
        At(0.5f);
        // Set on the bot's model, from which Advance takes speed and acceleration in place of the
        // reported values.
        bot.mCarParams!.Speed = 20f;
        bot.mCarParams.Acceleration = 3f;
        bot.mResultTime = 1e9f;

        OpponentMotion.Advance(Step, bot, 5f, false);
        Assert.Equal(20f + (3f * Step), RaceState.mOpponentSpeed, 4);
        Assert.Equal(RaceState.mOpponentVisualDistance, RaceState.mOpponentDistance);

        RaceState.mRaceFinished = true;
        OpponentMotion.Advance(Step, bot, 5f, false);
        // After the player's finish the model's acceleration of 3 is replaced by a braking of 2:
        // 20 - 2 * 0.02 = 19.96. The start is 20 again because Advance reads the model's speed and
        // does not change it.
        Assert.Equal(20f - (2f * Step), RaceState.mOpponentSpeed, 4);
    }
}
