/*
 * Sets up a scene in which server replies can be fed straight to a Response component and their
 * effects observed. The constructor first fills the static locale and social provider, then
 * creates the event log, the dispatcher, the shop, the player and the users, and steps the host
 * once. Tests call Reply and then read Events for what was raised and Commands for what was sent
 * in return.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

namespace Game.Tests.Reply;

/// <summary>The reply fixture with a live dispatcher, a listener that records every game event, locale texts and a provider.</summary>
public class DispatcherFixture : ReplyFixture
{
    public DispatcherFixture(int network = SocialNetworkType.ODNOKLASSNIKI)
    {
        // Each text is its own key in lower case, for example NOT_ENOUGH_MONEY gives
        // not_enough_money. A message in a test thus shows which key it came from.
        LocaleManager.SetLocaleData(string.Join('\n', Texts.Select(t => t + "=" + t.ToLowerInvariant())));
        Provider = new TestSocNetProvider(network);
        SocialNetwork.Provider = Provider;
        var root = new SceneObject("Dispatcher");
        // Added before Response, so the log is already there when Init runs.
        Events = root.AddComponent<EventLog>();
        Response = root.AddComponent<Response>();
        Response.Init(null);
        Shop = new SceneObject("Shop").AddComponent<ShopModule>();
        new SceneObject("Player").AddComponent<Player>();
        new SceneObject("Users").AddComponent<User>();
        Host.Step();
    }

    public static string[] Texts { get; } =
    [
        "SYSTEM_MESSAGE_HEADER", "NOT_ENOUGH_MONEY", "CARSHOP_TOO_MANY_CARS", "GARAGE_OTHER_CALL_COPS_FAIL_IN_TOP",
        "RACE_CHALLENGE_CANCELED", "RACE_TRACK_INIT_FAILED", "MIN_MONEY_LIMIT_NOTE", "GARAGE_OTHER_GIVE_BEER_SUCCESS",
    ];

    public Response Response { get; }

    public ShopModule Shop { get; }

    public EventLog Events { get; }

    public TestSocNetProvider Provider { get; }

    /// <summary>
    /// Calls the dispatcher directly, with no connection involved. The handling has run by the time
    /// this returns, so tests can assert on the next line.
    /// </summary>
    public void Reply(params (string Name, object? Value)[] members)
    {
        var record = new ExpandoObject();
        foreach (var (name, value) in members)
        {
            record[name] = value;
        }

        Response.OnDataUpdated(record);
    }

    /// <summary>
    /// Evaluated anew at each read, so it follows later sends and a cleared Sent list.
    /// </summary>
    public IEnumerable<string> Commands => Sent.Select(s => s.Command);

    /// <summary>Every game event as its kind, with the argument array kept.</summary>
    public sealed class EventLog : GameEvent
    {
        public List<(ClientEvent Kind, object[]? Args)> All { get; } = [];

        /// <summary>
        /// ComAdd is left out, so that lists of kinds hold just the other events; All still
        /// contains it.
        /// </summary>
        public IEnumerable<ClientEvent> Kinds => All.Select(e => e.Kind).Where(k => k != ClientEvent.ComAdd);

        public IEnumerable<object[]?> Of(ClientEvent kind) => All.Where(e => e.Kind == kind).Select(e => e.Args);

        /// <summary>Each shown message as "title|text|error", taken when it was raised (the record is shared and cleared after).</summary>
        public List<string> Messages { get; } = [];

        public override void OnGameEvent(ClientEvent eName, object[]? args)
        {
            All.Add((eName, args));
            // The pattern fails on null or empty arguments and on a first argument of another
            // type, so such events go into All without a message entry.
            if (eName == ClientEvent.WindowMessageShow && args is [DC_Message m, ..])
            {
                Messages.Add(m.title + "|" + m.text + "|" + m.error);
            }
        }
    }
}
