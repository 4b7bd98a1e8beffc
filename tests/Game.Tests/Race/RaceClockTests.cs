/*
 * Drives the race clock, the race reset and the car's physics on a headless engine host, so that
 * the exact figures of a run can be checked without a window. The clock tests step the host and
 * compare RaceState with the engine's time. The car tests share a loop: step the host so the clock
 * advances, update the car by the same 0.02 s, then read speed, revs and marks. RaceState is
 * static and shared by the whole process, so values set in one test live outside the test object.
 * Disposing the host ends each test.
 */
using Engine;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Game.Tests.Race;

public sealed class RaceClockTests : IDisposable
{
    /// <summary>
    /// Must equal the host's FrameDelta: the car moves by this step while RaceTime moves by the
    /// host's, and times such as 5.02 s only come out right when the two agree.
    /// </summary>
    private const float Step = 0.02f;
    private readonly HeadlessHost mHost = new() { FrameDelta = 0.02 };

    public void Dispose()
    {
        mHost.Dispose();
    }

    [Fact]
    public void Race_time_counts_from_the_start_and_before_it_is_the_engine_time()
    {
        // 30 frames of 0.02 s make 0.6 s, which is why the time must be above 0.5 below. With the
        // start time at zero, the race time equals the engine time.
        mHost.Step(30);
        Assert.Equal(Time.GameTime, RaceState.RaceTime);
        Assert.True(RaceState.RaceTime > 0.5f);

        RaceState.mStartTime = Time.GameTime;
        mHost.Step(10);

        Assert.Equal(Time.GameTime - RaceState.mStartTime, RaceState.RaceTime);
        // 10 frames of 0.02 s give 0.2 s. The range leaves room for single-precision error in the
        // subtraction.
        Assert.InRange(RaceState.RaceTime, 0.19f, 0.21f);
    }

    [Fact]
    public void Reset_clears_the_race_but_keeps_the_racers()
    {
        RaceState.mDistanceLimit = 1600f;
        RaceState.mPlayerName = "Nika";
        RaceState.mOpponentName = "Bot 7";
        RaceState.mPlayerPage = "page/self";
        RaceState.mOpponentPage = "page/other";
        RaceState.mOpponentNetworkID = "12345";
        var self = new SocialUserProfile("1", SocialNetworkType.STRING_VKONTAKTE);
        var other = new SocialUserProfile("12345", SocialNetworkType.STRING_VKONTAKTE);
        RaceState.mPlayerNetworkData = self;
        RaceState.mOpponentNetworkData = other;
        RaceState.mStartTime = 3f;
        RaceState.mDistance = 120f;
        // Each flag and number is set away from its default first, since a field that Reset
        // skipped would otherwise still look cleared.
        RaceState.mRaceInitialized = RaceState.mRaceReady = RaceState.mRaceStarted = RaceState.mRaceFinished = true;
        RaceState.mRaceEnded = RaceState.mRaceFullyEnded = RaceState.mOpponentIsBot = true;
        RaceState.mOpponentDistance = RaceState.mOpponentVisualDistance = RaceState.mOpponentSpeed = 5f;
        RaceState.mOpponentAcceleration = RaceState.mOpponentAccelAccel = 1f;

        RaceState.Reset();

        Assert.Equal((0f, 0f), (RaceState.mStartTime, RaceState.mDistance));
        Assert.False(RaceState.mRaceInitialized || RaceState.mRaceReady || RaceState.mRaceStarted || RaceState.mRaceFinished
            || RaceState.mRaceEnded || RaceState.mRaceFullyEnded || RaceState.mOpponentIsBot);
        Assert.Equal((0f, 0f, 0f, 0f, 0f), (RaceState.mOpponentDistance, RaceState.mOpponentVisualDistance,
            RaceState.mOpponentSpeed, RaceState.mOpponentAcceleration, RaceState.mOpponentAccelAccel));
        Assert.Equal((1600f, "Nika", "Bot 7", "page/self", "page/other", "12345"), (RaceState.mDistanceLimit, RaceState.mPlayerName,
            RaceState.mOpponentName, RaceState.mPlayerPage, RaceState.mOpponentPage, RaceState.mOpponentNetworkID));
        // Same rather than Equal: Reset must leave the very profile objects in place, not merely
        // similar ones.
        Assert.Same(self, RaceState.mPlayerNetworkData);
        Assert.Same(other, RaceState.mOpponentNetworkData);
    }

    [Fact]
    public void The_time_to_100_kmh_is_taken_once_at_the_first_step_that_gets_there()
    {
        RaceCarParameters car = TestCars.Build(TestCars.Coupe());
        car.Gear = 4;
        car.Throttle = true;
        // Just short of 100 km/h, which is 100 / 3.6 = 27.777779 m/s, so the car crosses the mark
        // within the 20 steps below.
        car.Speed = 27.7f;
        car.CalculatedRPM = 2915;
        float? crossedAt = null;

        for (int i = 0; i < 20; i++)
        {
            mHost.Step();
            // Sampled before Update, because Update changes the speed. Only a step that begins
            // below the mark and ends at or above it counts as the crossing.
            bool below = car.Speed < 27.777779f;
            car.Update(Step);
            if (below && car.Speed >= 27.777779f)
            {
                crossedAt = RaceState.RaceTime;
            }
        }

        Assert.NotNull(crossedAt);
        Assert.Equal(crossedAt.Value, car.Reached100kmhTime);
        // Guards against a mark that follows the clock: steps after the crossing must leave it
        // alone.
        Assert.True(RaceState.RaceTime > crossedAt.Value, "the clock moved on and the mark stayed");
    }

    [Fact]
    public void First_gear_alone_never_reaches_100_kmh_and_sits_on_the_limiter()
    {
        RaceCarParameters car = TestCars.Build(TestCars.Coupe());
        car.Throttle = true;
        int engaged = 0;

        for (int i = 0; i < 300; i++)
        {
            mHost.Step();
            bool was = car.RPMLimiter;
            car.Update(Step);
            TestCars.ClampLikeController(car);
            // Counts the times the limiter switches on, not the steps it stays on: only a change
            // from off to on adds one.
            engaged += !was && car.RPMLimiter ? 1 : 0;
        }

        // 7000 rpm in first gear is 7000 / 315.8 = 22.2 m/s; the engine bounces between 6800 and 7000.
        Assert.Equal(0f, car.Reached100kmhTime);
        // 21.560244 m/s times 315.8 is about 6808.7, seen as 6808 rpm. Reaching 27.78 m/s in this
        // gear would take some 8772 rpm, far above the limit, so the 100 km/h mark stays at zero.
        Assert.Equal((4, 21.560244f, 6808, true), (engaged, car.Speed, car.RPM, car.RPMLimiter));
    }

    [Fact]
    public void A_quarter_mile_of_the_coupe_with_shifts_and_nitro()
    {
        RaceCarParameters car = TestCars.Build(TestCars.Coupe(), nitroForceCoef: 1.3f, nitroTime: 2.5f);
        car.NitroFull = true;
        car.Throttle = true;
        float distance = 0f;
        int steps = 0;

        // The step cap only stops a car that no longer moves from hanging the test; the expected
        // run needs 685 steps.
        while (distance < 402f && steps < 5000)
        {
            mHost.Step();
            steps++;
            // Step 100 is 2.0 s into the run. With 2.5 s of nitro it is used up long before the
            // finish at 13.7 s, as the last assertion expects.
            if (steps == 100)
            {
                car.BeginUseNitro();
            }
            car.Update(Step);
            TestCars.ClampLikeController(car);
            distance += car.Speed * Step;
            // ShiftRPMs is indexed from zero and gears from one, so first gear reads entry 0. The
            // gear check comes first, so top gear neither looks up a shift point nor shifts
            // further.
            if (car.Gear < car.NumGears && car.RPM >= car.ShiftRPMs[car.Gear - 1])
            {
                car.Gear++;
            }
        }

        // Figures from a separate single-precision reckoning of the same run, step by step:
        // 685 steps (13.7 s), 100 km/h at step 251, top gear at 4952 rpm, 47.0488 m/s over the line.
        Assert.Equal((685, 402.89346f, 47.048798f, 4952, 4), (steps, distance, car.Speed, car.RPM, car.Gear));
        // Step 251 times 0.02 s is 5.02 s. The host steps before the car updates, so the clock
        // already includes the current step when the mark is taken.
        Assert.Equal(5.02f, car.Reached100kmhTime);
        Assert.False(car.RPMLimiter);
        Assert.True(car.NitroUsed && !car.Nitro && !car.NitroFull);
    }
}
