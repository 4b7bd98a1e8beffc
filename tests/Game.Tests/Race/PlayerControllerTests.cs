/*
 * Drives a CarPlayerController without a screen and checks what its input, frame and fixed-step
 * calls leave in the car model, the race log and the lamp. The constructor hands one coupe to the
 * controller, so tests prepare the car through mCar and read results from the same object. Input
 * goes in through Throttle, GearUp, GearDown and UseNitro; time goes in through StepFrame and
 * StepFixed. Tests that need a running race call Start first, and without it the controller
 * behaves as in the countdown. The race flags are static in RaceState, so they are not tied to one
 * test object.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;

namespace Game.Tests.Race;

/// <summary>Shifts, grades, nitro, the revving on the line, the race log and the shift lamp of the player's car.</summary>
public sealed class PlayerControllerTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly HeadlessHost mHost = new() { FrameDelta = Step };
    private readonly CarPlayerController mPlayer;
    private readonly RaceCarParameters mCar;

    public PlayerControllerTests()
    {
        var go = new SceneObject("CarPlayer");
        var view = go.AddComponent<RaceCar>();
        view.mInitialized = true;
        mPlayer = go.AddComponent<CarPlayerController>();
        mCar = TestCars.Build(TestCars.Coupe(), 1.3f, 2f);
        mPlayer.mCarParams = mCar;
        RaceState.mOpponentIsBot = true;
    }

    public void Dispose()
    {
        mHost.Dispose();
    }

    /// <summary>
    /// Sets the started flag and the start time before StartRace is called. Without this call
    /// shifts still move the gear in part, but they are neither graded nor logged.
    /// </summary>
    private void Start()
    {
        RaceState.mRaceStarted = true;
        RaceState.mStartTime = Time.GameTime;
        mPlayer.StartRace();
    }

    /// <summary>
    /// With the throttle held, GearUp only arms the shift and the gear stays at 1. A release after
    /// 0.05 s completes it to 2; after 0.15 s the request has lapsed and the gear remains 1.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 2)]
    [InlineData(0.15f, 1)]
    public void An_up_shift_pressed_with_the_throttle_held_happens_at_a_release_within_the_window(float releaseAfter, int gear)
    {
        Start();
        mPlayer.Throttle = true;
        mPlayer.GearUp();
        Assert.Equal(1, mCar.Gear);

        // The window ages by the delta passed in, so one long frame stands for the whole wait.
        mPlayer.StepFrame(releaseAfter);
        mPlayer.Throttle = false;

        Assert.Equal(gear, mCar.Gear);
    }

    /// <summary>
    /// From second gear the release must end in 3. Running both armed shifts would end in 2 again,
    /// and running only the down shift in 1.
    /// </summary>
    [Fact]
    public void With_both_shifts_armed_the_release_only_shifts_up()
    {
        Start();
        mCar.Gear = 2;
        mPlayer.Throttle = true;
        mPlayer.GearUp();
        mPlayer.GearDown();

        mPlayer.Throttle = false;

        Assert.Equal(3, mCar.Gear);
    }

    /// <summary>
    /// The throttle is up, so each GearUp shifts at once. The entry for a gear is ShiftRPMs[gear -
    /// 1]: the coupe's points 6500, 6399 and 6356 give shifts at 6350, 6549 and 6507. The first two
    /// sit exactly on the inclusive edge of 150; the third is one rpm outside and clears the combo.
    /// </summary>
    [Fact]
    public void Up_shifts_within_150_rpm_of_the_shift_point_are_perfect_and_count_up_others_are_bad()
    {
        Start();
        int s = mCar.ShiftRPMs[0];
        mCar.RPM = s - 150;
        mPlayer.GearUp();
        Assert.Equal("Perfect1", mPlayer.LastShiftGrade);

        mCar.RPM = mCar.ShiftRPMs[1] + 150;
        mPlayer.GearUp();
        Assert.Equal("Perfect2", mPlayer.LastShiftGrade);
        Assert.Equal(2, mPlayer.mGearShiftCombo);

        mCar.RPM = mCar.ShiftRPMs[2] + 151;
        mPlayer.GearUp();
        Assert.Equal("Bad", mPlayer.LastShiftGrade);
        Assert.Equal(0, mPlayer.mGearShiftCombo);

        // The log mixes record kinds. State records carry both rpm and speed, so the missing speed
        // is what singles out the shifts.
        var shifts = mPlayer.mRaceLog.Where(r => r.HasMember("rpm") && !r.HasMember("speed")).ToList();
        Assert.Equal([2, 3, 4], shifts.Select(r => (int)r["gear"]!));
        Assert.Equal(mCar.ShiftRPMs[2] + 151, shifts[2]["rpm"]);
    }

    [Fact]
    public void Hitting_the_limiter_ends_the_combo()
    {
        Start();
        mPlayer.mGearShiftCombo = 3;
        mCar.CalculatedRPM = mCar.MaxRPM;
        // At 100 m/s first gear would ask for about 31,580 rpm, far above the limit of 7000, so
        // the revs stay on the limiter through the step.
        mCar.Speed = 100f;
        mCar.Throttle = true;

        mPlayer.StepFixed(Step);

        Assert.True(mCar.RPMLimiter);
        Assert.Equal(0, mPlayer.mGearShiftCombo);
    }

    [Fact]
    public void Before_the_start_only_neutral_to_first_and_down_shifts_work_and_none_is_graded_or_logged()
    {
        mPlayer.GearUp();
        Assert.Equal(1, mCar.Gear);

        mPlayer.GearDown();
        Assert.Equal(0, mCar.Gear);
        mPlayer.GearDown();
        Assert.Equal(0, mCar.Gear);

        mPlayer.GearUp();
        Assert.Equal(1, mCar.Gear);
        Assert.Equal(string.Empty, mPlayer.LastShiftGrade);
        Assert.Empty(mPlayer.mRaceLog);
    }

    /// <summary>
    /// From 800 rpm at 250 a step, the 25th step would reach 7050 and is held at 7000. The next
    /// step drops 300 to 6700 and the one after climbs to 6950, which is the bounce.
    /// </summary>
    [Fact]
    public void On_the_line_the_engine_revs_bounces_on_the_limiter_and_falls_back_to_idle()
    {
        mCar.RPM = mCar.MinRPM;
        mCar.Throttle = true;
        var seen = new List<int>();
        for (int i = 0; i < 40; i++)
        {
            mPlayer.StepFixed(Step);
            seen.Add(mCar.RPM);
        }

        Assert.Equal(mCar.MinRPM + 250, seen[0]);
        Assert.Equal(mCar.MaxRPM, seen.Max());
        int top = seen.IndexOf(mCar.MaxRPM);
        Assert.Equal(mCar.MaxRPM - 300, seen[top + 1]);
        Assert.Equal(mCar.MaxRPM - 50, seen[top + 2]);

        mCar.Throttle = false;
        mPlayer.StepFixed(Step);
        Assert.Equal(seen[^1] - 150, mCar.RPM);
        // Sixty steps of 150 could take off 9000 rpm, more than the whole range, so the final
        // value proves that the fall stops at idle.
        for (int i = 0; i < 60; i++)
        {
            mPlayer.StepFixed(Step);
        }

        Assert.Equal(mCar.MinRPM, mCar.RPM);
    }

    /// <summary>
    /// A step without throttle logs nothing. Two steps with it still give a single record, so
    /// records do not come at every step.
    /// </summary>
    [Fact]
    public void The_first_state_record_comes_when_the_throttle_is_pressed_and_carries_the_state()
    {
        Start();
        mPlayer.StepFixed(Step);
        Assert.Empty(mPlayer.mRaceLog);

        mCar.Throttle = true;
        mPlayer.StepFixed(Step);
        mPlayer.StepFixed(Step);

        var record = Assert.Single(mPlayer.mRaceLog);
        Assert.Equal(["time", "speed", "distance", "throttle", "gear", "rpm"], record.GetDynamicMemberNames());
        Assert.IsType<uint>(record["time"]);
        Assert.Equal(true, record["throttle"]);
        Assert.Equal(1, record["gear"]);
    }

    [Fact]
    public void Nitro_pressed_during_the_countdown_and_held_fires_at_the_first_frame_after_the_start()
    {
        mCar.NitroFull = true;
        Assert.False(mPlayer.UseNitro());
        mPlayer.StepFrame(Step);
        Assert.False(mCar.NitroUsed);

        // The pending request sits in the controller and NitroFull outlives Reset, so the nitro
        // can still fire after the car has been reset.
        mCar.Reset();
        Start();
        mPlayer.StepFrame(Step);

        Assert.True(mCar.Nitro);
        Assert.False(mPlayer.mUseNitro);
        var record = Assert.Single(mPlayer.mRaceLog);
        Assert.Equal(true, record["nitro"]);
    }

    /// <summary>
    /// A request made in neutral returns false but stays pending. CancelNitro drops it, so engaging
    /// first gear fires nothing; a new request in gear fires at once, and a second one is refused
    /// because the nitro is used.
    /// </summary>
    [Fact]
    public void Nitro_asked_in_neutral_fires_when_a_gear_goes_in_unless_released_first()
    {
        mCar.NitroFull = true;
        Start();
        mCar.Gear = 0;
        Assert.False(mPlayer.UseNitro());
        mPlayer.StepFrame(Step);
        Assert.False(mCar.NitroUsed);

        mPlayer.CancelNitro();
        mCar.Gear = 1;
        mPlayer.StepFrame(Step);
        Assert.False(mCar.NitroUsed);

        Assert.True(mPlayer.UseNitro());
        Assert.False(mPlayer.UseNitro());
    }

    /// <summary>
    /// With a shift point of 6000, state 5 covers 5850 to 6000, state 6 covers 6001 to 6150, and 7
    /// begins at 6151. The edges match the 150 rpm allowed for a perfect shift.
    /// </summary>
    [Theory]
    [InlineData(4000, 1)]
    [InlineData(5849, 3)]
    [InlineData(5850, 5)]
    [InlineData(6000, 5)]
    [InlineData(6001, 6)]
    [InlineData(6150, 6)]
    [InlineData(6151, 7)]
    [InlineData(3000, 0)]
    [InlineData(2000, 0)]
    public void The_shift_lamp_climbs_to_the_shift_point_then_warns(int rpm, int state)
    {
        Assert.Equal(state, CarPlayerController.ShiftLampState(rpm, 6000, 7000));
    }

    /// <summary>
    /// The last shift point equals DamageRPM, 6800, so first gear and neutral show 5 there.
    /// Measured against first gear's own 6500 the lamp would already show 7.
    /// </summary>
    [Fact]
    public void First_gear_and_neutral_light_the_lamp_by_the_last_shift_point()
    {
        mCar.Gear = 1;
        mCar.RPM = mCar.DamageRPM;
        Assert.Equal(5, CarPlayerController.ShiftLampState(mCar));
        mCar.Gear = 0;
        Assert.Equal(5, CarPlayerController.ShiftLampState(mCar));
        mCar.Gear = 2;
        Assert.Equal(CarPlayerController.ShiftLampState(mCar.DamageRPM, mCar.ShiftRPMs[1], mCar.MaxRPM), CarPlayerController.ShiftLampState(mCar));
    }

    /// <summary>
    /// The state is used directly as the index into the sprites. Second gear at 6899 rpm is 500
    /// past its point, giving state 7; entry 0 is left out of the check.
    /// </summary>
    [Fact]
    public void The_shift_lamp_shows_exactly_the_entry_of_its_state()
    {
        var lamp = Enumerable.Range(0, 9).Select(i => new SceneObject("lamp" + i)).ToArray();
        mPlayer.mShiftLampSprites = lamp;
        mPlayer.mShiftLampInstalled = true;
        mCar.Gear = 2;
        mCar.RPM = mCar.ShiftRPMs[1] + 500;

        mPlayer.StepFrame(Step);

        Assert.Equal([7], Enumerable.Range(1, 8).Where(k => lamp[k].ActiveSelf));
    }

    /// <summary>
    /// The angle falls by 0.03 degrees per rpm from 150, so 5000 rpm points straight at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 150f)]
    [InlineData(5000, 0f)]
    [InlineData(10000, -150f)]
    public void The_needle_turns_300_degrees_over_10000_rpm(int rpm, float angle)
    {
        Assert.Equal(angle, CarPlayerController.NeedleAngle(rpm), 3);
    }

    [Fact]
    public void The_tutorial_walks_from_holding_the_throttle_to_releasing_to_shifting()
    {
        var tutorial = new SceneObject("Manual").AddComponent<RaceTutorial>();
        mPlayer.manual = tutorial;
        tutorial.stage = 1;
        Start();
        mCar.RPM = 5900;
        mCar.CalculatedRPM = 5900;
        mCar.Throttle = true;
        // Speed is matched to 5900 rpm in first gear, because the step derives the revs from speed
        // and would otherwise drop them.
        mCar.Speed = 5900f / mCar.TireGears[0];
        mPlayer.StepFixed(Step);
        Assert.Equal(2, tutorial.stage);

        mPlayer.Throttle = false;
        Assert.Equal(3, tutorial.stage);
        mPlayer.Throttle = true;
        Assert.Equal(2, tutorial.stage);
        mPlayer.Throttle = false;
        mPlayer.GearUp();
        Assert.Equal(1, tutorial.stage);

        // The stage setter holds values between 1 and 4.
        tutorial.stage = 9;
        Assert.Equal(4, tutorial.stage);
        tutorial.stage = -1;
        Assert.Equal(1, tutorial.stage);
    }
}
