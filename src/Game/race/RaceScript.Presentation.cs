/*
 * Dresses the race scene from RaceState and the server's records: the wait screen, the opponent's
 * identity, the dashboard, the background, the slide-in, the countdown and the distance markers.
 * FindMarkers has to run before a marker moves, because it reads the ends of the distance bar from
 * where the markers stand. SlideIn and UpdateMarkers are driven by Frame, and CountdownAnimation
 * sets the timer that Frame counts down to StartRace.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

public partial class RaceScript
{
    private const int DesignWidth = 768;

    private void ShowWaitScreen(bool on)
    {
        if (mWaitScreen is null)
        {
            return;
        }

        mWaitScreen.SetActive(on);
        if (on)
        {
            // switched on with its parents, one after the other, until it shows
            for (var parent = mWaitScreen.Transform.Parent; parent is not null && !mWaitScreen.ActiveInHierarchy; parent = parent.Parent)
            {
                parent.SceneObject.SetActive(true);
            }
        }
    }

    private void FindMarkers()
    {
        mCountdownAnimationContainer ??= SceneObject.Find("StartText");
        if (top_panel is null)
        {
            return;
        }

        // The layout itself defines the bar: Blue stands at its start and Red at its finish.
        // Reading these positions after a race has moved the markers would give a wrong span.
        mPlayerDistanceMarker = top_panel.Transform.Find("Blue")?.SceneObject;
        mOpponentDistanceMarker = top_panel.Transform.Find("Red")?.SceneObject;
        mDistanceMarkerStartX = mPlayerDistanceMarker?.Transform.LocalPosition.X ?? 0f;
        mDistanceMarkerFinishX = mOpponentDistanceMarker?.Transform.LocalPosition.X ?? 0f;
    }

    private void FillWaitScreen()
    {
        bool isLong = Global.race_distance_long;
        SetText(labelWaitScreenDistanceValue, RaceTexts.Get(isLong ? "RACE_DISTANCE_LONG" : "RACE_DISTANCE_SHORT"));
        SetText(labelWaitScreenDistanceMeters, RaceTexts.Get(isLong ? "RACE_DISTANCE_LONG_METERS" : "RACE_DISTANCE_SHORT_METERS"));
        FillPlayerName();
        SetText(labelWaitLeftCarName, Text(Net.Server.mInstance?.Pers.Info?["carName"]));
        PlayHelmet("WaitScreenHelmetLeft");
    }

    /// <summary>Who races against the player: a nameless bot gets a number, a name and a picture; anyone else the network's profile.</summary>
    private void SetOpponentIdentity()
    {
        var race = RaceModule;
        if (RaceState.mOpponentIsBot && string.IsNullOrEmpty(race?.OpponentNetworkID))
        {
            NamelessBot(race);
        }
        else
        {
            NamedOpponent(race);
        }

        Debug.Log("[RaceScript] StartAnimHelmet");
        PlayHelmet("WaitScreenHelmetRight");
    }

    /// <summary>The tachometer face whose top matches the car's damage speed, rounded to 500.</summary>
    public void SelectTachometerFace(ExpandoObject? car)
    {
        // An rpmDamage of 7800 gives 15.6, rounded to 16, and so picks the 8000 face. Without a
        // car, or with a value whose rounded top is not in the dictionary, all faces are hidden.
        int b = car is null ? 0 : (int)MathF.Round(car.ReadInt("rpmDamage") / 500f);
        foreach (var (top, face) in mTachometerFaces)
        {
            face.SetActive(b * 500 == top);
        }
    }

    /// <summary>The same pairing of cars always races on the same background.</summary>
    private static void SetBackgroundTheme()
    {
        var race = RaceModule;
        // Without a road or either car's record the current background stays as it is.
        if (ParallaxBackground.ActiveInstance is not { } road || race?.CarPlayer is not { } self || race.CarOpponent is not { } other)
        {
            return;
        }

        var info = Net.Server.mInstance?.Pers.Info;
        // The theme is a plain sum of engine power and model, colour and disk ids taken modulo the
        // number of themes, so the same cars lead to the same index.
        int sum = (int)MathF.Round(self.ReadFloat("enginePower") + other.ReadFloat("enginePower"));
        if (info is not null)
        {
            sum += info.ReadInt("carID") + info.ReadInt("carColorID") + info.ReadInt("carDiskID");
        }

        sum += other.ReadInt("modelID") + other.ReadInt("colorID") + other.ReadInt("diskID");
        if (road.mThemesCount > 0)
        {
            // The second modulo keeps the index in range when the sum is negative: with 5 themes,
            // -7 % 5 is -2, and adding 5 gives theme 3. The check above avoids a division by zero.
            road.SetTheme(((sum % road.mThemesCount) + road.mThemesCount) % road.mThemesCount);
        }

        road.ShiftDistance = 0f;
    }

    private void SetNitroButton()
    {
        var button = mNitroButton ?? SceneObject.Find("nos_0");
        // Shown only when the car's parameters are known and NitroFull is true; a missing
        // controller or missing parameters hide the button.
        button?.SetActive(mCarPlayer?.CarParams?.NitroFull == true);
    }

    private void SetTutorialPage()
    {
        if (manual is null)
        {
            return;
        }

        int n = RecordConvert.ReadInt(Net.Server.mInstance?.Pers.GetUserVariable("race.count"));
        manual.SceneObject.SetActive(n <= 3);
        // A count of 0 or less opens stage 1, counts 1 to 3 open stage 4, and from 4 on the manual
        // is hidden.
        if (n <= 3)
        {
            manual.stage = n <= 0 ? 1 : 4;
        }
    }

    /// <summary>Eases both cars in from the left over the slide-in; at its end they stand at their start.</summary>
    private void SlideIn(float e)
    {
        // A quarter of a sine wave: 0 at the start, about 0.71 after one second, 1 after two. The
        // cars therefore start fast and slow down; after one second the player's car has about 234
        // of its 800 units left.
        float s = MathF.Sin(e * 0.5f * 1.5707964f);
        if (car_player_go is not null)
        {
            float x = (s * 800f) + (mCarPlayerStartPosition.X - 800f);
            PlaceCar(car_player_go, x);
            // The wheel value comes from the distance still to go, so it runs from -4 at 800 units
            // to 0 at the start position. The opponent's runs from about -6.7 at 400 units to 0.
            mCarPlayer?.mRaceCar?.RotateWheels((mCarPlayerStartPosition.X - x) / -300f * 1.5f);
        }

        if (car_opponent_go is not null)
        {
            float x = (s * 400f) + (mCarOpponentStartPosition.X - 400f);
            PlaceCar(car_opponent_go, x);
            mCarOpponent?.mRaceCar?.RotateWheels((mCarOpponentStartPosition.X - x) / 300f / -0.3f * 1.5f);
        }
    }

    private void CountdownAnimation(bool on)
    {
        if (mCountdownAnimationContainer is not { } container)
        {
            return;
        }

        container.SetActive(on);
        // Frame calls StartRace when this countdown runs out, so switching it off early also
        // cancels that start.
        mPrestartCountdown = on;
        if (!on)
        {
            return;
        }

        mPrestartCountdownTimeLeft = PRESTART_COUNTDOWN_DURATION;
        // Each tween is rewound before it plays, so a restarted race shows the countdown from its
        // beginning.
        foreach (var tween in container.GetComponentsInChildren<UITweener>(true))
        {
            tween.Enabled = true;
            tween.ResetToBeginning();
            tween.PlayForward();
        }

        if (MainApp.sound)
        {
            countdownSound?.Play();
        }
    }

    /// <summary>
    /// Both markers go to the start of the bar, the red one too, although the layout places it at
    /// the finish.
    /// </summary>
    private void ResetMarkers()
    {
        MoveMarker(mPlayerDistanceMarker, mDistanceMarkerStartX);
        MoveMarker(mOpponentDistanceMarker, mDistanceMarkerStartX);
    }

    private void UpdateMarkers()
    {
        float limit = RaceState.mDistanceLimit;
        // Without a positive limit there is no share of the distance to show, and the division
        // below would fail to give a usable number.
        if (limit <= 0f)
        {
            return;
        }

        float span = mDistanceMarkerFinishX - mDistanceMarkerStartX;
        // Maps the distance linearly onto the bar and stops at its end. With a bar from -300 to
        // 300 and a limit of 402, a distance of 201 puts the marker at 0.
        MoveMarker(mPlayerDistanceMarker, Finite(mDistanceMarkerStartX + (span * Math.Min(limit, RaceState.mDistance) / limit)));
        if (mOpponentDistanceMarker is { } red)
        {
            float x = Finite(mDistanceMarkerStartX + (span * Math.Min(limit, RaceState.mOpponentVisualDistance) / limit));
            // Past a distance of 1 the red marker may only move right, so a correction of the
            // opponent's distance does not pull it back. Below that it follows freely and can
            // return to the start for a new race.
            if (RaceState.mOpponentVisualDistance > 1f)
            {
                x = Math.Max(red.Transform.LocalPosition.X, x);
            }

            MoveMarker(red, x);
        }
    }

    private void ScaleLayout()
    {
        // Only narrower screens are scaled: a width of 384 gives 0.5, while 768 and above, or a
        // width of 0, leave the layout alone.
        if (Screen.Width is > 0 and < DesignWidth)
        {
            float k = Screen.Width / (float)DesignWidth;
            Transform.LocalScale = new Vector3(k, k, 1f);
        }
    }

    private static void MoveMarker(SceneObject? marker, float x)
    {
        if (marker is null)
        {
            return;
        }

        var p = marker.Transform.LocalPosition;
        marker.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    private static float Finite(float x) => float.IsFinite(x) ? x : 0f;

    private static void SetText(UILabel? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? string.Empty;
        }
    }

    /// <summary>
    /// Numbers from the server's records are written with the invariant culture, so the device's
    /// locale does not change their form.
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}
