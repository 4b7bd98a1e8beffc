/*
 * Tests the chat, log and offers modules in two ways. Most tests hand replies to OnResponse and
 * compare the raised facade events, which Listen collects with their data in one list in order of
 * arrival. The last test connects to the local server, logs in, and counts by type the messages
 * the server received, to show which requests are sent and which are held back. Chat state builds
 * up within a test, so the order of its replies matters.
 */
using Game.Tests.Net;
using Velkor;
using Velkor.Quill;
using Velkor.Ravenbolt.Net;
using static Game.Tests.Net.Records;

namespace Game.Tests.Chat;

/// <summary>The chat, log and offers modules turn replies into facade events and ask the server only what they must.</summary>
public sealed class ChatModulesTests : FacadeTestBase
{
    /// <summary>
    /// The data is kept beside the name because some tests check what an event carried, not just
    /// that it came.
    /// </summary>
    private readonly List<(string Name, ExpandoObject? Data)> mRaised = [];

    private Velkor.Ravenbolt.Net.Chat Chat => Facade.Chat;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        // An event cannot be passed as a value, so a small lambda does the subscribing and Listen
        // supplies the handler.
        Listen(nameof(Server.ChatChannelList), h => Facade.ChatChannelList += h);
        Listen(nameof(Server.ChatChannelChanged), h => Facade.ChatChannelChanged += h);
        Listen(nameof(Server.ChatInitialMessagesReceived), h => Facade.ChatInitialMessagesReceived += h);
        Listen(nameof(Server.ChatMessageReceived), h => Facade.ChatMessageReceived += h);
        Listen(nameof(Server.ChatUserMuted), h => Facade.ChatUserMuted += h);
        Listen(nameof(Server.ChatMuteError), h => Facade.ChatMuteError += h);
        Listen(nameof(Server.ChatMuted), h => Facade.ChatMuted += h);
        Listen(nameof(Server.ChatChannelChangeError), h => Facade.ChatChannelChangeError += h);
        Listen(nameof(Server.LogUpdated), h => Facade.LogUpdated += h);
        Listen(nameof(Server.AppPrizesFailed), h => Facade.AppPrizesFailed += h);
        Listen(nameof(Server.AppPrizesComplete), h => Facade.AppPrizesComplete += h);
    }

    private void Listen(string name, Action<Server.ServerEventHandler> subscribe) => subscribe(e => mRaised.Add((name, e.Data)));

    private List<string> Names => mRaised.Select(r => r.Name).ToList();

    private static ExpandoObject Channels(params ExpandoObject[] list) =>
        Make(("type", "chat.getChannels"), ("errorCode", "ok"), ("list", list.Cast<object?>().ToList()));

    /// <summary>
    /// A channel's history comes as a reply of type user.list, with the channel's id beside the
    /// messages.
    /// </summary>
    private static ExpandoObject History(int channel) =>
        Make(("type", "user.list"), ("errorCode", "ok"), ("channelID", channel), ("msgs", new List<object?> { Make(("text", "hi")) }));

    [Fact]
    public void A_history_before_the_channel_list_is_published_by_the_list_sorted_by_id()
    {
        // The channel is remembered at once, but its place in the list is not yet known, so
        // nothing is raised.
        Chat.OnResponse(History(5));
        Assert.Equal(5, Chat.ChannelID);
        Assert.Empty(mRaised);

        // Given as 7, 3, 5 and kept as 3, 5, 7, so channel 5 has index 1, which is what
        // ChatChannelChanged carries. Its isAllowed of false makes ChannelAllowed false.
        Chat.OnResponse(Channels(Make(("id", 7)), Make(("id", 3)), Make(("id", 5), ("isAllowed", false))));
        Assert.Equal([3, 5, 7], Chat.ChannelList!.Select(c => c.ReadInt("id")));
        Assert.Equal([nameof(Server.ChatChannelList), nameof(Server.ChatChannelChanged), nameof(Server.ChatInitialMessagesReceived)], Names);
        Assert.Equal(1, mRaised[1].Data!.ReadInt("data"));
        Assert.False(Chat.ChannelAllowed);

        // a later list publishes no history again; a new channel's history is published at once
        Chat.OnResponse(Channels(Make(("id", 3)), Make(("id", 5))));
        // The second list adds one name and this history two, which makes six in all.
        Chat.OnResponse(History(3));
        Assert.Equal([nameof(Server.ChatChannelList), nameof(Server.ChatChannelChanged), nameof(Server.ChatInitialMessagesReceived),
            nameof(Server.ChatChannelList), nameof(Server.ChatChannelChanged), nameof(Server.ChatInitialMessagesReceived)], Names);
        // Channel 3 came without isAllowed, which counts as allowed.
        Assert.True(Chat.ChannelAllowed);
    }

    /// <summary>
    /// A null in the last column means that the reply must raise nothing. The two mute refusals
    /// differ: a timeout is reported, while notModerator stays silent.
    /// </summary>
    [Theory]
    [InlineData("chat.add", null, null, nameof(Server.ChatMessageReceived))]
    [InlineData("chat.say", "muted", null, nameof(Server.ChatMuted))]
    [InlineData("chat.say", "notAllowed", null, null)]
    [InlineData("chat.join", "noSuchChannel", null, nameof(Server.ChatChannelChangeError))]
    [InlineData("chat.join", "ok", null, null)]
    [InlineData("chat.mute", "ok", "42", nameof(Server.ChatUserMuted))]
    [InlineData("chat.mute", "muteTimeout", null, nameof(Server.ChatMuteError))]
    [InlineData("chat.mute", "notModerator", null, null)]
    [InlineData("chat.system", "ok", null, null)]
    public void Chat_replies_raise_their_events(string type, string? errorCode, string? nid, string? raised)
    {
        var reply = Make(("type", type), ("errorCode", errorCode), ("msg", "spam"));
        // The muted player's id and network are added just for the row that has them, the accepted
        // mute.
        if (nid is not null)
        {
            reply["nid"] = nid;
            reply["nt"] = "VK";
        }

        Chat.OnResponse(reply);

        Assert.Equal(raised is null ? [] : [raised], Names);
        if (nid is not null)
        {
            // The event renames the reply's members: nid becomes networkid, nt becomes networktype
            // and msg becomes reason.
            Assert.Equal(("42", "VK", "spam"), (mRaised[0].Data!["networkid"], mRaised[0].Data!["networktype"], mRaised[0].Data!["reason"]));
        }
    }

    [Fact]
    public void Log_entries_lose_their_info_text_and_keep_what_decodes()
    {
        // The info is a record serialized to text inside the entry; the module unpacks its data
        // member into network_info.
        var good = Make(("type", "race"), ("infostr", HaxeSerializer.Run(Make(("data", Make(("id", "9"), ("first_name", "Ann")))))));
        // Text that cannot be decoded must not cost the entry: it stays in the log without
        // network_info.
        var broken = Make(("type", "race"), ("infostr", "o!!broken"));
        Facade.PDALog.OnResponse(Make(("type", "log.get"), ("errorCode", "ok"), ("list", new List<object?> { good, broken })));

        // The module changes the entries in place, so the asserts can read good and broken
        // themselves.
        Assert.Equal(2, Facade.PDALog.Log.Count);
        Assert.Equal("Ann", ((ExpandoObject)good["network_info"]!)["first_name"]);
        Assert.False(good.HasMember("infostr") || broken.HasMember("infostr") || broken.HasMember("network_info"));

        // an empty page keeps the last one, yet tells the log page; a refusal tells nothing
        Facade.PDALog.OnResponse(Make(("type", "log.get"), ("errorCode", "ok"), ("list", new List<object?>())));
        Facade.PDALog.OnResponse(Make(("type", "log.get"), ("errorCode", "notLoggedIn")));
        Assert.Equal(2, Facade.PDALog.Log.Count);
        // Three replies, two events: the full page and the empty one.
        Assert.Equal([nameof(Server.LogUpdated), nameof(Server.LogUpdated)], Names);
    }

    [Fact]
    public void Requests_go_out_once_per_page_and_channel_and_the_prize_exchange_survives_a_refused_token()
    {
        // asked before the login, the token is refused
        Facade.Connect();
        Until(() => Count(nameof(Server.ConnectionSucceeded)) == 1, "the connection");
        Facade.Offers.RequestAppPrizesToken();
        // The refusal must be in before the login starts; otherwise the first token request might
        // be answered as a logged-in one.
        Until(() => Data.Any(d => d["type"] is "appPrizes.start"), "the refusal");
        // Set before the login, because the account is not there yet: the failed login triggers
        // the registration.
        Facade.LoginFailed += e => Facade.RegisterUser("VK5001", Password, 1, "5001", false);
        Facade.LoginMD5(LoginName, Password, "5001");
        Until(() => Names.Contains(nameof(Server.ChatChannelList)), "the chat connection");

        // the test's login name is not the player's, so the own id is taken from the info by hand
        Facade.Pers.UpdateInfo(Make(("id", Data.Last(d => d["type"] is "user.login" && d.HasMember("id"))["id"])));

        // Sorted to 3, 5, 7, this fixes what the numbers below mean.
        Chat.OnResponse(Channels(Make(("id", 7)), Make(("id", 3)), Make(("id", 5))));
        // Index 1 joins channel id 5. The 150 is sent unchanged as an id, and the 9, beyond the
        // three indexes, sends nothing.
        Chat.Channel = 1;
        Chat.Channel = 150;
        Chat.Channel = 9;
        // The second 20 repeats the page just asked for and is dropped. The last 20 follows a 0
        // and goes out again, so the server sees 20, 0, 20.
        foreach (var offset in new[] { 20, 20, 0, 20 })
        {
            Facade.PDALog.RequestLog(offset);
        }

        Facade.Offers.FinishAppPrizes();
        // Either outcome ends the wait, so a failed exchange is reported by the assert below and
        // not as a timeout.
        Until(() => mRaised.Any(r => r.Name is nameof(Server.AppPrizesComplete) or nameof(Server.AppPrizesFailed)), "the finish reply");
        Until(() => Sent("chat.join").Count == 2 && Sent("log.get").Count == 3, "the joins and the log pages");

        Assert.Equal([5, 150], Sent("chat.join").Select(m => m.Data.ReadInt("id")));
        Assert.Equal([20, 0, 20], Sent("log.get").Select(m => m.Data.ReadInt("offset")));
        // Two starts, the refused one and a second after the login, but a single finish.
        Assert.Equal((2, 1), (Sent("appPrizes.start").Count, Sent("appPrizes.finish").Count));
        Assert.Contains(nameof(Server.AppPrizesComplete), Names);
        // The secret used in the exchange must not be readable in the debug log; a missing log
        // counts as empty.
        Assert.DoesNotContain(CommerceSettings.DefaultAppPrizesSecret, Facade.DebugLog ?? string.Empty, StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads what the server received, in order of arrival, so it shows requests that really left
    /// the client.
    /// </summary>
    private List<LocalServer.Game.ReceivedMessage> Sent(string type) => Game.Received.Where(m => m.Type == type).ToList();
}
