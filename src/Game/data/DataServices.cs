using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

/// <summary>
/// What the player model asks of the social layer, the picture loader, the request builders and a few
/// windows, in one game. Each defaults to the real service; a test gives its own game stand-ins.
/// </summary>
public sealed class DataServices
{
    /// <summary>The services of the running host's game.</summary>
    public static DataServices Current => GameState.Current.DataServices;

    /// <summary>Two-letter code of the network the player is signed in with; empty when none.</summary>
    public Func<string> SignedInNetwork { get; set; } = () => SocialNetwork.NetworkType.StringID;

    /// <summary>The signed-in viewer's user record, with its social profile taken in; none before sign-in.</summary>
    public Func<DC_User?> ViewerUser { get; set; } = () =>
        SocialNetwork.ViewerProfile is { } viewer ? User.SetUser(viewer, true, true) : null;

    /// <summary>Subscribes the user to the profiles answer and asks the network for its profile.</summary>
    public Action<DC_User> RequestProfile { get; set; } = user =>
    {
        // subscribed first: a provider may answer from its cache before the request returns
        SocialNetwork.ProfilesEvent += user.OnSocNetProfiles;
        SocialNetwork.RequestProfiles(user.id);
    };

    /// <summary>Loads the user's small photo and hands it to <see cref="DC_User.SetAvatar"/>.</summary>
    public Action<DC_User> LoadAvatar { get; set; } = user => ImageLoader.Load(user.networkInfo.photo_small, user.SetAvatar);

    /// <summary>Asks the social network for the friends outside the game.</summary>
    public Action RequestFriendsNoApp { get; set; } = () =>
    {
        if (SocialNetwork.Initialized && SocialNetwork.Provider is ISocNetInvitableFriendsRequester invitable)
        {
            invitable.RequestInvitabeFriends();
        }
        else
        {
            SocialNetwork.RequestFriends();
        }
    };

    /// <summary>"user.info" for a user of a network, through the request builders.</summary>
    public Action<string?, string?> RequestUserInfo { get; set; } = Request.GetUserInfo;

    /// <summary>"user.setCurrentCar" with the owned car's id.</summary>
    public Action<int> ChangeCar { get; set; } = Request.ChangeCar;

    /// <summary>"race.refuse" for a challenge.</summary>
    public Action<DC_RaceChallenged> RaceRefuse { get; set; } = Request.RaceRefuse;

    /// <summary>Loads the race scene after an accepted challenge.</summary>
    public Action LoadRaceScene { get; set; } = () => SceneManager.LoadSceneAsync("Race");

    /// <summary>Shows the rate-the-game window.</summary>
    public Action ShowRateGame { get; set; } = RateGameWindow.Show;
}
