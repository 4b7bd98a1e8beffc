using Engine;
using Sdk.Common;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Game.Tests.Signin.Social;

/// <summary>A headless game with its simulated networks and a recorder of the facade's events.</summary>
public abstract class SocialProviderFixture : SigninFixture
{
    protected List<(string Event, ExpandoObject? Data)> Events { get; } = [];

    protected void Record()
    {
        SocialNetwork.InitializedEvent += e => Events.Add(("Initialized", e.Data));
        SocialNetwork.InitializationFailedEvent += e => Events.Add(("InitializationFailed", e.Data));
        SocialNetwork.ErrorEvent += e => Events.Add(("Error", e.Data));
        SocialNetwork.ProfilesEvent += e => Events.Add(("Profiles", e.Data));
        SocialNetwork.FriendsEvent += e => Events.Add(("Friends", e.Data));
        SocialNetwork.ApplicationFriendsEvent += e => Events.Add(("ApplicationFriends", e.Data));
        SocialNetwork.InvitableFriendsEvent += e => Events.Add(("InvitableFriends", e.Data));
        SocialNetwork.WallPostEvent += e => Events.Add(("WallPost", e.Data));
        SocialNetwork.UsersInvitedEvent += e => Events.Add(("UsersInvited", e.Data));
        SocialNetwork.UsersRequestSentEvent += e => Events.Add(("UsersRequestSent", e.Data));
        SocialNetwork.UsersRequestFailedEvent += e => Events.Add(("UsersRequestFailed", e.Data));
        SocialNetwork.DialogClosedEvent += e => Events.Add(("DialogClosed", e.Data));
    }

    /// <summary>Starts the first scene signing in with the network on its own, and waits until the game is reached (the game server's login unless told otherwise).</summary>
    protected void StartWith(string network, Func<bool>? reached = null)
    {
        Preferences.SetInt(UILogin.AUTOLOGIN_KEY, 1);
        Preferences.SetString(UILogin.LAST_LOGIN_NETWORK_KEY, network);
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        Assert.True(Pump(reached ?? (static () => Global.Server is { LoggedIn: true }), 60), network + " never reached the game");
    }

    /// <summary>Signs in with the network and waits for the answer.</summary>
    protected T SignIn<T>(int network, ExpandoObject? parameters = null)
        where T : SocNetProvider
    {
        SocialNetwork.Init(network, parameters);
        Assert.True(Pump(() => SocialNetwork.Initialized, 10), "the network never signed in");
        return Assert.IsType<T>(SocialNetwork.Provider);
    }

    protected int Count(string name) => Events.Count(e => e.Event == name);

    protected (string Event, ExpandoObject? Data) Last(string name) => Events.Last(e => e.Event == name);

    protected static List<SocialUserProfile> Profiles(ExpandoObject? data) => Assert.IsType<List<SocialUserProfile>>(data!["data"]);

    /// <summary>The addresses of the API calls the game sent, for one method.</summary>
    protected static List<string> Calls(SdkCallLog log, string method) =>
        log.Calls.Where(c => c.Method == "Call" && c.Arg(0) is string a && (a == method || a.StartsWith(method + "?", StringComparison.Ordinal)))
            .Select(c => (string)c.Arg(0)!).ToList();

    protected bool Settle(Func<bool> until) => Pump(until, 10);
}
