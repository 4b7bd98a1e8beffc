/*
 * Builds what a results window test needs in one constructor: a headless host, locale texts, racer
 * names, a crash reporter, a facade and the window itself. Much of it goes into static state
 * (LocaleManager, RaceState, SdkServices, Global), which the window's code can then read without
 * being handed the fixture. Finished makes the server's result record that tests pass to Show or
 * FillResults. Disposing disconnects the facade before the host goes.
 */
using Engine;
using Sdk.Crash;
using Sdk;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Social;
using Velkor.Utils;

namespace Game.Tests.Race;

/// <summary>A headless UI root with the results window, a facade that is never connected and a breadcrumb recorder.</summary>
public sealed class ResultsWindowFixture : IDisposable
{
    /// <summary>
    /// Texts that tests compare literally, with %value% and %delta% filled in by the window. The
    /// first letter of the key that ends in HAMPIONSHIP_RESULT_REPEAT is Cyrillic, so retyping it
    /// in Latin letters makes a different key.
    /// </summary>
    public const string Texts = """
        RACE_RESULT_WINNER=Winner
        RACE_RESULT_POWER=%value% hp
        RACE_RESULT_ELO_RATING=Rating %value% (%delta%)
        RACE_RESULT_100KMH=0-100 %value%
        RACE_RESULT_TO_REPUTATION=rep
        RACE_RESULT_BTN_RACE=Race again
        СHAMPIONSHIP_RESULT_REPEAT=Repeat
        MONEY_RUR=RUR
        MONEY_EUR=EUR
        RACE_RESULT_SPEED_KMH=km/h
        RACE_RESULT_SPEED_MPH=mph
        """;

    public ResultsWindowFixture(string locale = "ru")
    {
        Host = new HeadlessHost();
        LocaleManager.SetLocaleData(Texts);
        RaceState.mPlayerName = "Player";
        RaceState.mOpponentName = "Rival";
        // Crashes has a property initializer, so it already exists here, and breadcrumbs are
        // collected before the window is built.
        SdkServices.Current.CrashReporter = Crashes;
        Facade = new Server(new ServerParameters { Host = "127.0.0.1", Port = 1, Locale = locale, NetworkType = 1 });
        Global.Server = Facade;
        var root = UIRoot.Create();
        Window = ResultWindowTemplate.Build(root.SceneObject);
        Window.mPlayerCarParams = new RaceCarParameters();
        Window.mOpponentCarParams = new RaceCarParameters();
        // One step of the host lets the new window pass its first frame before a test touches it.
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Server Facade { get; }

    public ResultWindow Window { get; }

    public SimulatedCrashReporter Crashes { get; } = new();

    public Velkor.Ravenbolt.Net.Race Race => Facade.Race;

    /// <summary>A race.finished as the server sends it; pairs are (player, opponent).</summary>
    public static ExpandoObject Finished(bool won, int bet = 0, object? commission = null, int currency = 0,
        double speed0 = 30, double speed1 = 28, int rep0 = 20, int rep1 = 5, object? time100 = null)
    {
        var d = new ExpandoObject();
        d["type"] = "race.finished";
        d["isWinner"] = won;
        d["betCurrency"] = currency;
        d["bet"] = Pair(bet, bet);
        // Without a commission the member is left out altogether, whereas timeTo100kph is still
        // sent as a pair of nulls.
        if (commission is not null)
        {
            d["betCommission"] = Pair(commission, commission);
        }

        d["cars"] = Pair("Coupe", "Muscle");
        // One double and one whole number on purpose of the record: both kinds of boxed number
        // reach the window in a single pair.
        d["enginePower"] = Pair(250.5, 310);
        d["resultTime"] = Pair(12345, 12980);
        d["ratings"] = Pair(1500, 1500);
        // Both racers start from 1500, so the winner gains 12 (1512) and the loser drops 13
        // (1487).
        d["newRatings"] = Pair(won ? 1512 : 1487, won ? 1487 : 1512);
        d["finishSpeed"] = Pair(speed0, speed1);
        d["timeTo100kph"] = Pair(time100, time100);
        d["reputation"] = Pair(rep0, rep1);
        d["nitroUsed"] = Pair(false, false);
        return d;
    }

    public static List<object?> Pair(object? a, object? b) => [a, b];

    public void Dispose()
    {
        Facade.Disconnect();
        Host.Dispose();
    }
}
