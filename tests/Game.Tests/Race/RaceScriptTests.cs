/*
 * Builds the race scene on a headless host and drives its script by calling handlers and stepping
 * frames, with server messages replaced by records made in the test. The constructor gives every
 * test a fresh host and scene and puts a known car on the player. Inputs and results pass largely
 * through the static RaceState, so a test sets the fields it needs before calling the script. A
 * few tests cover the scaler, the background and the camera on their own.
 */
using System.Numerics;
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using static Game.Tests.Net.Records;

namespace Game.Tests.Race;

/// <summary>The race scene's own timing and pictures, built headless with no server behind it.</summary>
public sealed class RaceScriptTests : IDisposable
{
    private readonly HeadlessHost mHost = new() { FrameDelta = 1.0 / 60.0 };
    private readonly RaceScript mScript;

    public RaceScriptTests()
    {
        mScript = RaceSceneBuilder.Build();
        // Two frames run before the car's parameters are replaced, so the components have had
        // their first updates by then.
        mHost.Step(2);
        mScript.mCarPlayer!.mCarParams = TestCars.Build(TestCars.Coupe());
    }

    public void Dispose()
    {
        mHost.Dispose();
    }

    [Fact]
    public void The_slide_in_takes_two_seconds_and_the_countdown_two_and_a_half_before_the_start()
    {
        RaceState.mRaceInitialized = true;
        RaceState.mRaceReady = true;
        mScript.OnRaceReady(new DataEventArgs(null));
        // The car is put 800 units to the left of its starting place and has to slide back to it.
        Assert.Equal(RaceSceneBuilder.PlayerStart.X - 800f, mScript.car_player_go!.Transform.LocalPosition.X, 1);

        int slide = 0;
        // The limit of 1000 frames makes a slide that never ends fail on the range below and not
        // hang the run.
        while (mScript.mPrestaring && slide < 1000)
        {
            mHost.Step();
            slide++;
        }

        int countdown = 0;
        while (!RaceState.mRaceStarted && countdown < 1000)
        {
            mHost.Step();
            countdown++;
        }

        // At 60 frames a second, 2 s are 120 frames and 2.5 s are 150; one frame either way allows
        // for rounding.
        Assert.InRange(slide, 119, 121);
        Assert.InRange(countdown, 149, 151);
        Assert.Equal(RaceSceneBuilder.PlayerStart.X, mScript.car_player_go.Transform.LocalPosition.X, 1);
        Assert.False(mScript.mCountdownAnimationContainer!.ActiveSelf && mScript.mPrestartCountdown);
    }

    /// <summary>
    /// The opponent has 5 of 402 left: at speed 10 that takes half a second, close enough to wait
    /// for the server, at speed 5 a full second, which is not. A bot at speed 10 is not waited for.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, false)]
    [InlineData(false, 5f, true)]
    [InlineData(true, 10f, true)]
    public void A_close_live_finish_waits_for_the_verdict_and_any_other_shows_the_provisional_result(bool bot, float opponentSpeed, bool shown)
    {
        RaceState.mRaceStarted = true;
        RaceState.mDistanceLimit = 402f;
        RaceState.mOpponentIsBot = bot;
        RaceState.mOpponentSpeed = opponentSpeed;
        RaceState.mOpponentDistance = 397f;

        mScript.FinishRace();

        Assert.True(RaceState.mRaceFinished);
        Assert.Equal(shown, mScript.mResultWindow!.IsShown);
        Assert.Equal(shown, RaceState.mRaceEnded);
    }

    /// <summary>
    /// The offset is subtracted from the player's X, so -100 puts the opponent 100 units to the
    /// right and 100 puts it to the left. From the player's 20 the opponent's speed becomes 15
    /// after a win, to drop back, or 25 after a loss, to get past.
    /// </summary>
    [Theory]
    [InlineData(true, -100f, 0.75f)]
    [InlineData(false, 100f, 1.25f)]
    public void A_verdict_that_disagrees_with_the_picture_stages_an_overtake_and_shows_the_results_at_once(bool won, float opponentAhead, float factor)
    {
        RaceState.mRaceStarted = true;
        mScript.mCarPlayer!.CarParams!.Speed = 20f;
        var opponent = mScript.car_opponent_go!.Transform;
        opponent.LocalPosition = new Vector3(mScript.car_player_go!.Transform.LocalPosition.X - opponentAhead, opponent.LocalPosition.Y, opponent.LocalPosition.Z);

        mScript.OnRaceFinished(new DataEventArgs(Make(("isWinner", won), ("enginePower", new List<object?> { 100f, 90f }))));

        Assert.True(mScript.mWaitForFakeOvertake);
        Assert.Equal(20f * factor, RaceState.mOpponentSpeed, 3);
        Assert.True(mScript.mResultWindow!.IsShown);
        Assert.True(RaceState.mRaceFullyEnded);
    }

    /// <summary>
    /// Ties go to the even multiple of 500: 7250 is 14.5 steps and gives 7000, 7750 is 15.5 and
    /// gives 8000. A face of 0 means that none is shown: 5000 has no face, and 10400 rounds to
    /// 10500, which has none either.
    /// </summary>
    [Theory]
    [InlineData(7250, 7000)]
    [InlineData(7750, 8000)]
    [InlineData(5000, 0)]
    [InlineData(10100, 10000)]
    [InlineData(10400, 0)]
    public void The_tachometer_face_matches_the_damage_speed_rounded_to_500(int rpmDamage, int face)
    {
        mScript.SelectTachometerFace(Make(("rpmDamage", rpmDamage)));

        Assert.Equal(face == 0 ? [] : [face], mScript.mTachometerFaces.Where(f => f.Value.ActiveSelf).Select(f => f.Key));
    }

    [Fact]
    public void The_distance_markers_follow_both_racers_and_the_opponents_never_falls_back()
    {
        RaceState.mRaceInitialized = true;
        RaceState.mRaceReady = true;
        RaceState.mDistanceLimit = 400f;
        var blue = mScript.mPlayerDistanceMarker!.Transform;
        var red = mScript.mOpponentDistanceMarker!.Transform;
        float start = mScript.mDistanceMarkerStartX, finish = mScript.mDistanceMarkerFinishX;
        // Before the go the opponent's marker rests at the finish end, so the check after
        // OnRaceReady proves a real move.
        Assert.Equal(finish, red.LocalPosition.X);

        // the go brings both markers back to the start
        mScript.OnRaceReady(new DataEventArgs(null));
        Assert.Equal(start, red.LocalPosition.X);
        RaceState.mDistance = 100f;
        RaceState.mOpponentVisualDistance = 200f;
        mScript.Frame(0f);
        // 100 of 400 is a quarter of the track and 200 is half, measured between the two marker
        // ends.
        Assert.Equal(start + ((finish - start) * 0.25f), blue.LocalPosition.X, 2);
        Assert.Equal(start + ((finish - start) * 0.5f), red.LocalPosition.X, 2);

        // The opponent's drawn distance drops from 200 to 150, yet the marker must stay at the
        // half.
        RaceState.mOpponentVisualDistance = 150f;
        mScript.Frame(0f);
        Assert.Equal(start + ((finish - start) * 0.5f), red.LocalPosition.X, 2);

        // 900 is beyond the limit of 400, so the marker has to stop at the finish.
        RaceState.mDistance = 900f;
        mScript.Frame(0f);
        Assert.Equal(finish, blue.LocalPosition.X, 2);
    }

    /// <summary>
    /// Below 900 the factor is height over 900, above 1080 it is height over 1080, and from 900 to
    /// 1080 it stays 1.
    /// </summary>
    [Theory]
    [InlineData(800f, 800f / 900f)]
    [InlineData(1200f, 1200f / 1080f)]
    [InlineData(1000f, 1f)]
    [InlineData(900f, 1f)]
    public void The_race_layout_scales_to_screens_outside_its_design_heights(float height, float factor)
    {
        Assert.Equal(factor, RaceScaler.Factor(height, 900f, 1080f), 5);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Any_theme_the_set_up_picks_shows_its_road_and_city(int theme)
    {
        var road = ParallaxBackground.ActiveInstance!;
        road.SetTheme(theme);
        // Gathers the index of each active top container, so a second theme left showing fails as
        // well as a missing one.
        var shown = Enumerable.Range(0, RaceSceneBuilder.Themes).Where(i => SceneObject.Find("BackgroundTopContainer" + i) is { ActiveSelf: true }).ToArray();
        Assert.Equal([theme], shown);
        Assert.True(SceneObject.Find("BackgroundBottomContainer" + theme)!.ActiveSelf);
    }

    [Fact]
    public void The_race_camera_shows_one_unit_per_pixel_with_an_odd_height_rounded_down()
    {
        mHost.SetScreenSize(1280, 1081);
        var camera = new SceneObject("Cam");
        camera.AddComponent<Camera>();
        var fit = camera.AddComponent<RaceCamera>();

        fit.Fit();

        // The orthographic size is half the visible height: 1081 goes down to 1080, and half of
        // that is 540. Raising the camera by the same 540 puts the lower edge of the view at 0.
        Assert.Equal(540f, camera.GetComponent<Camera>()!.OrthographicSize);
        Assert.Equal(540f, camera.Transform.LocalPosition.Y);
    }
}
