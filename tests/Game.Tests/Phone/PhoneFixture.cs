/*
 * Sets up a headless game with the main windows, the phone and the news, without a server.
 * Commands the game would send land in Sent and dispatched events in Events, so a test acts, steps
 * Host and then reads these journals. Calendar and SignIn are static but change the game in play,
 * so they are called after the fixture is built.
 */
using Engine;
using Game.Tests.Core;
using Game.Tests.Reply;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Game.Tests.Phone;

/// <summary>"Main"'s shared windows with the phone and the news over them, a player with a calendar, and a journal of events and commands.</summary>
public sealed class PhoneFixture : IDisposable
{
    public PhoneFixture()
    {
        var ui = UIRoot.Create("UI");
        MainWindows.Build(ui, new SceneObject("Root").AddComponent<Root>());
        new SceneObject("Player").AddComponent<Player>();
        // Templates are instantiated by path, so they have to be registered first.
        UIPDATemplate.Register();
        UINewsTemplate.Register();
        Templates.Instantiate(UIPDATemplate.PATH, ui.Transform);
        Templates.Instantiate(UINewsTemplate.PATH, ui.Transform);
        GameState.Current.Request.Sent = (command, data) => Sent.Add((command, data));
        GameState.Current.Request.SendsWithoutFacade = true;
        var listener = new SceneObject("Journal").AddComponent<BusFixture.Listener>();
        listener.Handler = (_, kind, args) => Events.Add((kind, args));
        // Two frames let the new objects start up; what they sent or raised meanwhile is then
        // cleared, so a test's counts begin at zero.
        Host.Step(2);
        Sent.Clear();
        Events.Clear();
    }

    /// <summary>
    /// Property initialisers run before the constructor's body, so the host exists when the first
    /// scene object is created.
    /// </summary>
    public HeadlessHost Host { get; } = new();

    public List<(string Command, ExpandoObject? Data)> Sent { get; } = [];

    public List<(ClientEvent Kind, object[]? Args)> Events { get; } = [];

    public UIPDA Phone => EngineObject.FindObjectOfType<UIPDA>(true)!;

    public UINews News => EngineObject.FindObjectOfType<UINews>(true)!;

    public static TestSocNetProvider SignIn(int network, string viewer = "1")
    {
        var provider = new TestSocNetProvider(network, viewer);
        SocialNetwork.mProvider = provider;
        return provider;
    }

    /// <summary>The player's calendar with entries of these types, ids from 1 up.</summary>
    public static void Calendar(params (string Type, ExpandoObject? Params)[] entries)
    {
        // Replaces the whole calendar. The first entry gets id 1, and an entry with null
        // parameters has no "params" member at all.
        var list = new List<object?>();
        for (var i = 0; i < entries.Length; i++)
        {
            var record = new ExpandoObject { ["type"] = entries[i].Type, ["id"] = i + 1 };
            if (entries[i].Params is { } p)
            {
                record["params"] = p;
            }

            list.Add(record);
        }

        var calendar = new DC_Calendar();
        calendar.SetData(new ExpandoObject { ["list"] = list });
        Player.instance!.calendar = calendar;
    }

    public int Count(ClientEvent kind) => Events.Count(e => e.Kind == kind);

    public void Dispose() => Host.Dispose();
}
