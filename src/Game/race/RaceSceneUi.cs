/*
 * Creates the widget tree of the race and wires it to the logic by writing into fields of
 * RaceScript and CarPlayerController. Build runs one private method per group under RacePanel; the
 * countdown and result builders return what they made for Build to store, while others store their
 * references themselves. Coordinates are offsets from the layout's centre, x from -640 to 640 and
 * y from -360 to 360, and the At overloads set them and return their argument so that calls can
 * nest. Animated pieces are made with their tweens disabled, waiting for other code to start them.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>
/// The race scene's screen layer on a 1280x720 layout centred on the screen: tachometer with the gear,
/// speed and shift lamp, the distance bar, the countdown, the wait screen, the pedal, the nitro and
/// give-up buttons, the shift grades and the result panel.
/// </summary>
public static class RaceSceneUi
{
    public static void Build(RaceScript script, CarPlayerController player)
    {
        // Both arguments are checked before anything is created, so a bad call leaves no
        // half-built layer behind.
        ArgumentNullException.ThrowIfNull(script);
        ArgumentNullException.ThrowIfNull(player);
        var uiRoot = UIRoot.Create("RaceUI").SceneObject;
        var root = UIFactory.AddPanel(uiRoot, "RacePanel", 0).SceneObject;

        BuildTachometer(root, script, player);
        BuildTopPanel(root, script);
        script.mCountdownAnimationContainer = BuildCountdown(root);
        BuildShiftGrades(root);
        BuildControls(root, script, player);
        BuildWaitScreen(root, script);
        script.mResultWindow = BuildResults(root, script);

        // what the results open: the opponent's pop-up, and dialog windows under the centre anchor
        MainWindows.PopUp(uiRoot);
        UIFactory.AddChild(uiRoot, "Anchor Center").AddComponent<UIAnchor>().Side = UIPivot.Center;
    }

    private static void BuildTachometer(SceneObject root, RaceScript script, CarPlayerController player)
    {
        var tachometer = At(UIFactory.AddChild(root, "Tachometer"), 470f, -220f);
        // The last argument is the distance from the layout's edge, 640 - 470 = 170, matching the
        // x set just above; the two numbers must change together.
        ScreenEdgeAnchor.Add(tachometer, right: true, 640f - 470f);
        // The faces lie on top of each other and are stored in mTachometerFaces by their top
        // speed. Only 7000 is visible at first; another face needs its own entry in this list to
        // be selectable.
        foreach (var top in new[] { 6000, 6500, 7000, 7500, 8000, 8500, 9000, 9500, 10000 })
        {
            var face = UIFactory.AddChild(tachometer, "TachometerMaxRPM" + top.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var dial = face.AddComponent<UITexture>();
            dial.MainTexture = RaceScenery.Dial(top);
            dial.Width = 260;
            dial.Height = 260;
            dial.Depth = 1;
            face.SetActive(top == 7000);
            script.mTachometerFaces[top] = face;
        }

        var arrow = UIFactory.AddChild(tachometer, "Arrow");
        var needle = arrow.AddComponent<UITexture>();
        needle.MainTexture = RaceScenery.Needle();
        needle.Width = 8;
        needle.Height = 240;
        needle.Depth = 3;
        // The needle starts at the angle for 0 rpm, so it rests on the scale before the first
        // update.
        arrow.Transform.LocalRotation = Euler.FromDegrees(0f, 0f, CarPlayerController.NeedleAngle(0));

        var gear = UIFactory.AddLabel(tachometer, "N", 56, UISkin.Accent, 4, UISkin.BoldFont);
        gear.SceneObject.Name = "GearLabel";
        At(gear.SceneObject, 0f, -50f);
        var speed = UIFactory.AddLabel(tachometer, "0", UISkin.DashboardSize, UISkin.Text, 4, UISkin.BoldFont);
        speed.SceneObject.Name = "SpeedLabel";
        At(speed.SceneObject, 0f, -95f);
        player.mGearLabel = gear;
        player.mSpeedLabel = speed;
        player.mTachometerArrow = arrow;

        // the shift lamp: a dark base and seven states from green to a flashing red
        Color[] states = [Color.Hex("2A3140"), Color.Hex("2E7D32"), Color.Hex("43A047"), Color.Hex("7CB342"), Color.Hex("C0CA33"), Color.Hex("FFC83D"), Color.Hex("7BD64A"), Color.Hex("FF4D4F")];
        // The index is the lamp's state number. Entry 0 is the dark base, 200 wide at depth 5; the
        // others are 190 wide at depth 6 in the same place, so a lit state covers the base except
        // for 5 units at each end.
        var lamp = new SceneObject?[states.Length];
        for (int i = 0; i < states.Length; i++)
        {
            var entry = UIFactory.AddRect(tachometer, "ShiftLamp" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), i == 0 ? 200 : 190, 18, states[i], i == 0 ? 5 : 6).SceneObject;
            At(entry, 0f, 160f);
            lamp[i] = entry;
        }

        player.mShiftLampSprites = lamp;
    }

    private static void BuildTopPanel(SceneObject root, RaceScript script)
    {
        var panel = At(UIFactory.AddChild(root, "TopPanel"), 0f, 320f);

        // the distance bar gives way to the give-up button on a narrow screen
        var fit = panel.AddComponent<ScaleToFitWidth>();
        fit.width = 780f;
        // The button's centre is 640 - 540 = 100 from the screen edge and it reaches 80 further,
        // so 100 + 90 = 190 clears it by 10. The value is doubled to 380 because the panel is
        // centred and must shrink evenly on both sides.
        fit.reserved = 2f * ((640f - 540f) + 90f);
        fit.keepTextSize = true;
        UIFactory.AddRect(panel, "Track", 600, 6, UISkin.Line, 1);
        // The track is 600 wide around 0, so -300 and 300 are its ends. Blue has the greater depth
        // and stays on top where the markers meet.
        var blue = At(UIFactory.AddRect(panel, "Blue", 18, 18, UISkin.HardCurrency, 3).SceneObject, -300f, 0f);
        var red = At(UIFactory.AddRect(panel, "Red", 18, 18, UISkin.Error, 2).SceneObject, 300f, 0f);
        _ = blue;
        _ = red;
        At(UIFactory.AddLabel(panel, RaceTexts.Get("RACE_TRACK_START"), UISkin.SmallSize, UISkin.TextDim, 2).SceneObject, -340f, 0f);
        At(UIFactory.AddLabel(panel, RaceTexts.Get("RACE_FINISH"), UISkin.SmallSize, UISkin.TextDim, 2).SceneObject, 350f, 0f);
        script.top_panel = panel;
    }

    /// <summary>
    /// Stacks the four steps in one place, invisible, inside a container that is itself inactive.
    /// </summary>
    private static SceneObject BuildCountdown(SceneObject root)
    {
        var start = At(UIFactory.AddChild(root, "StartText"), 0f, 80f);
        string[] steps = ["3", "2", "1", RaceTexts.Get("RACE_GO")];
        for (int i = 0; i < steps.Length; i++)
        {
            var label = UIFactory.AddLabel(start, steps[i], 120, i == 3 ? UISkin.Accent : UISkin.Text, 20, UISkin.BoldFont);
            label.Effect = UILabelEffect.Shadow;
            label.Alpha = 0f;
            var grow = label.SceneObject.AddComponent<TweenScale>();
            grow.From = new Vector3(1.6f, 1.6f, 1f);
            grow.To = Vector3.One;
            grow.Duration = 0.3f;
            // The steps follow each other by 0.625 s: delays of 0, 0.625, 1.25 and 1.875, so the
            // last one has shrunk to its normal size at 2.175 s, counted from the start of the
            // tweens.
            grow.Delay = i * 0.625f;
            grow.Enabled = false;
        }

        start.AddComponent<RaceCountdownText>();
        start.SetActive(false);
        return start;
    }

    /// <summary>
    /// Makes nine labels in one spot, named "Bad" and "Perfect1" to "Perfect8". The first perfect
    /// shift has its own text, and from 2 on the number replaces %value% in the combo text, so a
    /// longer combo has no label here.
    /// </summary>
    private static void BuildShiftGrades(SceneObject root)
    {
        var grades = At(UIFactory.AddChild(root, "ShiftComboText"), 0f, 180f);
        for (int i = 0; i <= 8; i++)
        {
            var name = i == 0 ? "Bad" : "Perfect" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var text = i == 0 ? RaceTexts.Get("RACE_SHIFT_BAD")
                : i == 1 ? RaceTexts.Get("RACE_SHIFT_PERFECT")
                : RaceTexts.Get("RACE_SHIFT_COMBO").Replace("%value%", i.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
            var label = UIFactory.AddLabel(grades, text, UISkin.TitleSize, i == 0 ? UISkin.Error : UISkin.SoftCurrency, 15, UISkin.BoldFont);
            label.SceneObject.Name = name;
            // The label is invisible until its tween is enabled; the tween then starts from full
            // alpha and fades it out within a second.
            label.Alpha = 0f;
            var fade = label.SceneObject.AddComponent<TweenAlpha>();
            fade.From = 1f;
            fade.To = 0f;
            fade.Duration = 1f;
            fade.Enabled = false;
        }
    }

    private static void BuildControls(SceneObject root, RaceScript script, CarPlayerController player)
    {
        var pedal = UIFactory.AddButton(root, "ThrottlePedal", RaceTexts.Get("RACE_BTN_GAS"), 150, 150, UIButtonStyle.Accent, 30).SceneObject;
        At(pedal, 250f, -250f);
        ScreenEdgeAnchor.Add(pedal, right: true, 640f - 250f);
        pedal.AddComponent<ThrottlePedal>().mCarPlayerController = player;

        var nitro = UIFactory.AddButton(root, "nos_0", RaceTexts.Get("RACE_BTN_NITRO"), 110, 110, UIButtonStyle.Plain, 30).SceneObject;
        At(nitro, -540f, -250f);
        ScreenEdgeAnchor.Add(nitro, right: false, 640f - 540f);
        var nitroButton = nitro.AddComponent<NitroButton>();
        nitroButton.mCarPlayerController = player;
        // The link goes both ways: the button knows the controller and the controller knows the
        // button, while the script keeps the scene object. The button stays hidden until something
        // activates it.
        player.mNitroButton = nitroButton;
        script.mNitroButton = nitro;
        nitro.SetActive(false);

        var giveUp = UIFactory.AddButton(root, "BtnGiveUp", RaceTexts.Get("RACE_BTN_GIVE_UP"), 160, 44, UIButtonStyle.Outline, 30);
        At(giveUp.SceneObject, -540f, 320f);
        ScreenEdgeAnchor.Add(giveUp.SceneObject, right: false, 640f - 540f);
        // The handler is a method of the script, so the script must exist before the controls are
        // built.
        giveUp.OnClickList.Add(script.OnButtonGiveUp);
        script.giveUpLabel = giveUp.SceneObject.GetComponentInChildren<UILabel>();

        var hint = UIFactory.AddLabel(root, RaceTexts.Get("RACE_HINT"), UISkin.SmallSize, UISkin.TextDim, 30);
        // With a left pivot the x below is where the text begins, and -616 is 24 from the layout's
        // left edge, the same margin the anchor gets.
        hint.Pivot = UIPivot.Left;
        At(hint.SceneObject, -616f, -335f);
        ScreenEdgeAnchor.Add(hint.SceneObject, right: false, 24f);
    }

    private static void BuildWaitScreen(SceneObject root, RaceScript script)
    {
        // Depths 40 to 45 put this screen above the controls at 30 and below the result window at
        // 50. It is left active, so it covers the scene until the script hides it.
        var wait = UIFactory.AddChild(root, "WaitScreen");
        // The fader is far larger than the layout so that wide or tall screens are darkened to
        // their borders.
        UIFactory.AddRect(wait, "Fader", 4000, 4000, UISkin.Fader, 40);
        UIFactory.AddWindowBackground(wait, 760, 320, 41);
        At(UIFactory.AddLabel(wait, RaceTexts.Get("RACE_WAIT_OPPONENT"), UISkin.HeadSize, UISkin.Text, 42, UISkin.BoldFont).SceneObject, 0f, 122f);
        (script.labelWaitLeftUserName, script.labelWaitLeftCarName) = WaitSide(wait, "Left", UISkin.HardCurrency);
        (script.labelWaitRightUserName, script.labelWaitRightCarName) = WaitSide(wait, "Right", UISkin.Error);
        At(UIFactory.AddLabel(wait, "VS", UISkin.TitleSize, UISkin.Accent, 42, UISkin.BoldFont).SceneObject, 0f, 20f);
        script.labelWaitScreenDistanceValue = At(UIFactory.AddLabel(wait, " ", UISkin.TitleSize, UISkin.Text, 42, UISkin.BoldFont), -30f, -110f);
        script.labelWaitScreenDistanceMeters = At(UIFactory.AddLabel(wait, " ", UISkin.BodySize, UISkin.TextDim, 42), 60f, -110f);
        script.mWaitScreen = wait;
    }

    /// <summary>One racer's side of the wait screen: the helmet that slides in, the avatar, the name and the car.</summary>
    private static (UILabel Name, UILabel Car) WaitSide(SceneObject wait, string side, Color colour)
    {
        // The sign mirrors one set of numbers: the left helmet rests at -300 and the right one at
        // 300. Every side other than "Left" is laid out as the right one.
        var sign = side == "Left" ? -1f : 1f;
        var helmet = At(UIFactory.AddChild(wait, "WaitScreenHelmet" + side), sign * 300f, 26f);
        var picture = helmet.AddComponent<UITexture>();
        // The left helmet faces right and the right one left, so they look at each other.
        picture.MainTexture = RaceHelmetPicture.Draw(colour, facingRight: sign < 0);
        picture.SetDimensions(96, 84);
        picture.Depth = 43;
        var slide = helmet.AddComponent<TweenPosition>();
        // The slide begins 50 units further out than the resting place, -350 to -300 on the left,
        // while the alpha tween brings the picture in from 0.
        slide.From = new Vector3(sign * 350f, 26f, 0f);
        slide.To = new Vector3(sign * 300f, 26f, 0f);
        slide.Duration = 0.45f;
        slide.Method = UITweenMethod.EaseOut;
        slide.Enabled = false;
        var appear = helmet.AddComponent<TweenAlpha>();
        appear.From = 0f;
        appear.To = 1f;
        appear.Duration = 0.3f;
        appear.Enabled = false;
        picture.Alpha = 0f;

        var avatar = At(UIFactory.AddChild(wait, "WaitScreen" + side + "AvatarBack"), sign * 160f, 76f);
        UIFactory.AddSprite(avatar, UISkin.Atlas, UISkin.PanelRaisedSprite, 58, 58, 43).SceneObject.Name = "Frame";
        UIFactory.AddIcon(avatar, UISkin.IconUser, 34, UISkin.TextDim, 44);
        // The photo lies above the user icon and stays inactive, so the icon stands in while there
        // is no photo to show.
        var photo = UIFactory.AddChild(avatar, "Photo").AddComponent<UITexture>();
        photo.Depth = 45;
        photo.SetDimensions(RaceAvatar.Size, RaceAvatar.Size);
        photo.SceneObject.SetActive(false);

        var name = At(UIFactory.AddLabel(wait, " ", UISkin.HeadSize, colour, 42, UISkin.BoldFont), sign * 160f, 12f);
        // The side is part of the object's name, so both sides can be looked up separately.
        name.SceneObject.Name = "WaitScreen" + side + "UsernameLabel";
        // A player's name is free text; without this, brackets in it could be read as label markup
        // instead of being shown.
        name.SupportEncoding = false;
        var car = At(UIFactory.AddLabel(wait, " ", UISkin.BodySize, UISkin.TextDim, 42), sign * 160f, -50f);
        car.SceneObject.Name = "WaitScreen" + side + "CarNameLabel";
        return (name, car);
    }

    private static ResultWindow BuildResults(SceneObject root, RaceScript script)
    {
        var window = ResultWindowTemplate.Build(root, 50);
        var fit = window.SceneObject.AddComponent<ScaleToFitWidth>();
        // The extra 20 units leave 10 on each side of the window before it starts to shrink.
        fit.width = ResultWindowTemplate.Width + 20;
        // The script and the window share this label, so a speed written by either one appears in
        // the results.
        script.resultsLeftSpeedValueLabel = window.mLeftSpeedLabel;
        // The template must have created both buttons by now; a null one would throw here while
        // the scene is being built.
        window.btnRestart!.OnClickList.Add(script.RestartRace);
        window.btnGarage!.OnClickList.Add(script.OnButtonExit);
        return window;
    }

    private static SceneObject At(SceneObject obj, float x, float y)
    {
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        return obj;
    }

    private static UILabel At(UILabel label, float x, float y)
    {
        At(label.SceneObject, x, y);
        return label;
    }
}
