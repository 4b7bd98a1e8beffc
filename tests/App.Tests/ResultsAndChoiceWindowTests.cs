/*
 * Builds the results window and the race choice panel from their templates over a stand-alone
 * backdrop and checks label texts and pixel colours in the drawn frames. The constructor loads the
 * English texts and fills the static RaceState, which the windows share, before a test builds its
 * scene. Scene supplies the parent for the window under test, and Finished supplies the race
 * result in the form of a server reply. Dispose clears the window for the next test in the
 * collection.
 */
using System.Numerics;
using App.Tests.Window;
using static App.Tests.Window.FrameCheck;
using Engine;
using Engine.Media;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Utils;

namespace App.Tests;

/// <summary>The results window after a won and a lost race and the race choice panel, drawn in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class ResultsAndChoiceWindowTests : IDisposable
{
    private readonly WindowFixture _window;

    public ResultsAndChoiceWindowTests(WindowFixture window)
    {
        _window = window;
        _ = _window.Host;
        var texts = Path.Combine(AppContext.BaseDirectory, "configs", "locale", "en", "strings.properties");
        LocaleManager.SetLocaleData(File.ReadAllText(texts));
        // RaceState is static and may hold values from an earlier test, so it is reset first and
        // filled afterwards.
        RaceState.Reset();
        RaceState.mPlayerName = "Alex Night";
        RaceState.mOpponentName = "Mara Vex";
        RaceState.mOpponentNetworkID = "1042";
        RaceState.mRaceFinished = true;
    }

    public void Dispose()
    {
        _window.Clear();
    }

    /// <summary>The race scene behind the window: night sky, the road and the modal fader.</summary>
    private static SceneObject Scene()
    {
        var root = UIRoot.Create("Race UI");
        root.Camera!.ClearFlags = ClearFlags.ColorAndDepth;
        root.Camera.BackgroundColor = Color.Hex("0B1020");
        var back = UIFactory.AddPanel(root.SceneObject, "Backdrop", 0);
        var road = UIFactory.AddRect(back.SceneObject, "Road", 1400, 240, Color.Hex("22262E"), 0);
        road.Transform.LocalPosition = new Vector3(0f, -240f, 0f);
        // Eight lane marks, 180 apart, run from -630 to 630 and so lie evenly about the middle of
        // the road.
        for (var i = 0; i < 8; i++)
        {
            var mark = UIFactory.AddRect(back.SceneObject, "Lane", 90, 8, Color.Hex("C9D1DC"), 1);
            mark.Transform.LocalPosition = new Vector3(-630f + (i * 180f), -240f, 0f);
        }

        UIFactory.AddRect(back.SceneObject, "Fader", 1400, 800, UISkin.Fader, 5);
        // The window under test goes under this anchor, apart from the backdrop, and stays
        // centred.
        var center = UIFactory.AddChild(root.SceneObject, "Anchor Center");
        center.AddComponent<UIAnchor>().Side = UIPivot.Center;
        return center;
    }

    /// <summary>
    /// In each pair the first value is the player's and the second the rival's. The numbers agree
    /// with the outcome: a win gives the player the shorter time, 11872 against 12260, and lifts
    /// the rating from 1500 to 1512, while a loss gives 12513 against 11994 and drops it to 1492.
    /// </summary>
    private static ExpandoObject Finished(bool won)
    {
        var d = new ExpandoObject();
        d["isWinner"] = won;
        d["betCurrency"] = 1;
        d["bet"] = new List<object?> { 50, 50 };
        d["betCommission"] = new List<object?> { 5, 5 };
        d["cars"] = new List<object?> { "Vortex GT", "Ridge 440" };
        // Whole numbers and fractions are mixed in one list on purpose of the check: the window
        // has to accept both as values of the same field.
        d["enginePower"] = new List<object?> { 318.4, 296 };
        d["resultTime"] = new List<object?> { won ? 11872 : 12513, won ? 12260 : 11994 };
        d["ratings"] = new List<object?> { 1500, 1488 };
        d["newRatings"] = new List<object?> { won ? 1512 : 1492, won ? 1480 : 1496 };
        d["finishSpeed"] = new List<object?> { 52.4, 50.9 };
        d["timeTo100kph"] = new List<object?> { 4.21f, 4.48f };
        d["reputation"] = new List<object?> { won ? 12500 : 320, won ? 320 : 12500 };
        d["nitroUsed"] = new List<object?> { true, false };
        d["fuelUsed"] = new List<object?> { false, true };
        return d;
    }

    /// <summary>
    /// Red needs green and blue under 90 and white needs them over 200, so no pixel can pass both
    /// tests and a swap of the two colours is noticed.
    /// </summary>
    private static bool Reddish(Color32 c) => c.R > 180 && c.G < 90 && c.B < 90;

    private static bool Whitish(Color32 c) => c.R > 200 && c.G > 200 && c.B > 200;

    [WindowFact]
    public void The_results_of_a_won_race_show_the_players_stake_in_white_and_the_rivals_in_red()
    {
        var window = ResultWindowTemplate.Build(Scene());
        // Both cars' parameters are assigned before the first Show, so they are in place when the
        // result is filled in.
        window.mPlayerCarParams = new RaceCarParameters();
        window.mOpponentCarParams = new RaceCarParameters();
        window.Show();
        window.Clear();
        window.Show(Finished(won: true));
        var frame = _window.Frame(6);
        Save(frame, "results-won.png");

        // The label carries the full stake of 50; the commission of 5 in the reply is not taken
        // off.
        Assert.Equal("+50", window.mLeftBetValueLabel!.Text);
        // More than 20 matching pixels inside the label's rectangle are enough, as thin glyphs
        // cover little of it.
        Assert.True(Count(frame, window.mLeftBetValueLabel.WorldRect, Whitish) > 20, "the player's stake is not white");
        Assert.True(Count(frame, window.mRightBetValueLabel!.WorldRect, Reddish) > 20, "the rival's stake is not red");
        // The trophy is recognised by its gold: strong red, fairly strong green and little blue.
        Assert.True(Count(frame, window.mLeftVictoryFlag!.GetComponentInChildren<UISprite>()!.WorldRect, c => c.R > 200 && c.G > 150 && c.B < 100) > 20,
            "no winner's trophy on the left");
    }

    [WindowFact]
    public void The_results_of_a_lost_race_turn_the_colours_round()
    {
        var window = ResultWindowTemplate.Build(Scene());
        window.mPlayerCarParams = new RaceCarParameters();
        window.mOpponentCarParams = new RaceCarParameters();
        window.Show();
        window.Clear();
        window.Show(Finished(won: false));
        var frame = _window.Frame(6);
        Save(frame, "results-lost.png");

        Assert.Equal("-50", window.mLeftBetValueLabel!.Text);
        Assert.True(Count(frame, window.mLeftBetValueLabel.WorldRect, Reddish) > 20, "the player's lost stake is not red");
        Assert.True(Count(frame, window.mRightBetValueLabel!.WorldRect, Whitish) > 20, "the rival's stake is not white");
        // After a loss the player's flag object itself must be switched off, so no pixels are
        // needed to prove it.
        Assert.False(window.mLeftVictoryFlag!.ActiveSelf);
    }

    [WindowFact]
    public void The_race_choice_panel_opens_on_the_free_race_and_slides_its_stake_list_down()
    {
        var selector = RaceChoiceTemplate.BuildSelector(Scene());
        _window.Frame(2);
        // The panel is opened through the game event, so its subscription is tested along with its
        // drawing. The 40 frames after it give the opening time to finish before pixels are read.
        GameEventDispatcher.GameEvent(ClientEvent.RaceSelector);
        var frame = _window.Frame(40);
        Save(frame, "race-choice.png");

        Assert.Equal(LocaleManager.GetString("BET_WIN_BET_FREE"), selector.labelBetName!.Text);
        // the 402 m button is filled with the accent and no row shows over it
        var button = SceneObject.Find("Btn402")!.GetComponent<UISprite>()!.WorldRect;
        var c = At(frame, button.Center.X + 80f, button.Center.Y);
        // Green must lie between 91 and 139, which tells the orange accent from both red and
        // yellow.
        Assert.True(c.R > 200 && c.G is > 90 and < 140 && c.B < 60, $"402 m button {c}");

        selector.ClickList();
        // The reply nests a map of counts under "list". It is dispatched by hand, so the list is
        // filled without a server.
        var list = new ExpandoObject();
        list["0"] = 4;
        list["500"] = 2;
        list["10"] = 5;
        var reply = new ExpandoObject();
        reply["list"] = list;
        GameEventDispatcher.GameEvent(ClientEvent.ResponseRaceGetCount, [reply]);
        // The slide takes several frames, and the last row is in its final place only when it is
        // over.
        frame = _window.Frame(60);
        Save(frame, "race-choice-stakes.png");

        // the last row, the biggest hard-currency stake, now shows in its colour
        var rows = selector.raceBetList!.rootItems!.SceneObject.GetComponentsInChildren<UIRaceBetListItem>();
        var last = rows[^1].labelName!.WorldRect;
        // Blue over 200 with red under 80 rules out white text, which would pass on blue alone.
        Assert.True(Count(frame, last, p => p.B > 200 && p.R < 80) > 20, "the last stake row is not shown");
    }
}
