using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

/// <summary>
/// What the player model asks of the social layer, the picture loader, the request builders and a few
/// windows. Each defaults to the real service; tests and other front ends may swap them.
/// </summary>
public static class DataServices
{
    /// <summary>Two-letter code of the network the player is signed in with; empty when none.</summary>
    public static Func<string> SignedInNetwork { get; set; } = () => SocialNetwork.NetworkType.StringID;

    /// <summary>The signed-in viewer's user record, with its social profile taken in; none before sign-in.</summary>
    public static Func<DC_User?> ViewerUser { get; set; } = () =>
        SocialNetwork.ViewerProfile is { } viewer ? User.SetUser(viewer, true, true) : null;

    /// <summary>Subscribes the user to the profiles answer and asks the network for its profile.</summary>
    public static Action<DC_User> RequestProfile { get; set; } = user =>
    {
        // subscribed first: a provider may answer from its cache before the request returns
        SocialNetwork.ProfilesEvent += user.OnSocNetProfiles;
        SocialNetwork.RequestProfiles(user.id);
    };

    /// <summary>Loads the user's small photo and hands it to <see cref="DC_User.SetAvatar"/>.</summary>
    public static Action<DC_User> LoadAvatar { get; set; } = user => ImageLoader.Load(user.networkInfo.photo_small, user.SetAvatar);

    /// <summary>Asks the social network for the friends outside the game.</summary>
    public static Action RequestFriendsNoApp { get; set; } = () =>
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

    /// <summary>"user.info" for a user of a network.</summary>
    public static Action<string?, string?> RequestUserInfo { get; set; } = (id, nt) =>
    {
        var args = new ExpandoObject();
        args["networkid"] = id ?? string.Empty;
        args["networktype"] = nt ?? string.Empty;
        Global.Server?.Request("user.info", args);
    };

    /// <summary>"user.setCurrentCar" with the owned car's id.</summary>
    public static Action<int> ChangeCar { get; set; } = id =>
    {
        var args = new ExpandoObject();
        args["id"] = id;
        Global.Server?.Request("user.setCurrentCar", args);
    };

    /// <summary>"race.refuse" for a challenge.</summary>
    public static Action<DC_RaceChallenged> RaceRefuse { get; set; } = challenge =>
    {
        var args = new ExpandoObject();
        args["challengerID"] = challenge.challengerID;
        args["networkid"] = challenge.networkid ?? string.Empty;
        args["raceType"] = challenge.raceType;
        args["betCurrency"] = challenge.betCurrency;
        args["bet"] = challenge.bet;
        Global.Server?.Request("race.refuse", args);
    };

    /// <summary>Loads the race scene after an accepted challenge.</summary>
    public static Action LoadRaceScene { get; set; } = () => SceneManager.LoadSceneAsync("Race");

    /// <summary>Shows the rate-the-game window.</summary>
    public static Action ShowRateGame { get; set; } = () => { };
}
