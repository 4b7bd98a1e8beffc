/*
 * Keeps the clan data the screens read and handles the server's clan answers. Each onResponse
 * method checks the errorCode where it matters, changes the stored data, and then raises a client
 * event, calls the window or sends follow-up requests. Changes come before the events, because
 * listeners read this state when they are called. Many answers are not applied in detail: the clan
 * is simply asked for again, and the new clan answer brings the state up to date.
 */
using Velkor;
using Velkor.Ravenbolt;

namespace Ravenbolt.Clan;

/// <summary>
/// The client's picture of the clans: the player's own clan (or the one asked to join), the visited
/// friend's clan, the clan last opened from the leagues, the league table, the last clan list and the
/// founding conditions. It lives as long as the clan window that made it.
/// </summary>
public partial class ClanState
{
    /// <summary>
    /// A clanID of -1 stands for no clan, so readers test the id instead of testing for null.
    /// </summary>
    public DC_ClanData UserClanData;
    public DC_ClanData ClanDataForLeagues;
    public DC_ClanData? FriendClanData;
    public List<DC_League> mLeagues;
    public List<DC_Clan>? mClanList;
    public bool ignoreSearch;
    /// <summary>
    /// True from the start until a clan answer settles the player's own clan: found as member,
    /// pending, notInClan or another error. An "ok" answer about a foreign clan leaves it
    /// unchanged.
    /// </summary>
    public bool mUpdatingMyClanInfo;
    /// <summary>
    /// Stays -1 until a clan answer carries clan.createMinLevel.
    /// </summary>
    public int mClanCreationMinLevel;
    public string? mNewClanNote;
    private readonly ClanWindow? _window;

    /// <summary>A state with no window sends the league request and otherwise only keeps data; tests use it so.</summary>
    public ClanState(ClanWindow? window)
    {
        mLeagues = [];
        mUpdatingMyClanInfo = true;
        mClanCreationMinLevel = -1;
        Request.Clan.RequestLeagues();
        _window = window;
        ClanDataForLeagues = new DC_ClanData { clanID = -1 };
        UserClanData = new DC_ClanData { clanID = -1 };
    }

    public int mClanCreationPrice { get; set; }

    /// <summary>The player's server id, from the player's own info record, else from the sign-in answer.</summary>
    public static int PlayerId => Global.Server?.Pers.Info["id"] is { } id ? RecordConvert.ReadInt(id) : Response.userLogin?.id ?? 0;

    public static string PlayerName => RecordConvert.ToText(Global.Server?.Pers.Info["name"]);

    /// <summary>
    /// New objects are put in place, so a reference taken earlier still shows the old clan. The
    /// leagues, the clan list and ClanDataForLeagues are kept.
    /// </summary>
    public void Reset()
    {
        UserClanData = new DC_ClanData { clanID = -1 };
        FriendClanData = new DC_ClanData { clanID = -1 };
    }

    public bool IsLeader() => UserClanData.leaderID == PlayerId;

    /// <summary>
    /// Both bounds belong to the league: with 100 to 199, the ratings 100 and 199 both match. If
    /// ranges overlap the first row wins, and no match, as with a table still empty, gives null.
    /// </summary>
    public DC_League? GetLeague(int rating) =>
        mLeagues?.FirstOrDefault(l => l is not null && l.minRating <= rating && rating <= l.maxRating);

    public DC_League? GetLeague(string? stringID) =>
        stringID is null ? null : mLeagues?.FirstOrDefault(l => l is not null && l.stringID == stringID);

    public virtual void onResponseClanTop(ExpandoObject data)
    {
        if (!IsOk(data))
        {
            return;
        }

        var list = new List<DC_Clan>();
        foreach (var item in Items(data))
        {
            try
            {
                list.Add(DataClass.Parse(item, new DC_Clan()));
            }
#pragma warning disable CA1031 // one bad row must not take the rest of the list with it
            catch (Exception e)
#pragma warning restore CA1031
            {
                Debug.Log(e.Message);
            }
        }

        // Assigned only after all rows were tried, so the old list stays in place until the new
        // one is complete. Rows that fail to parse are logged and left out.
        mClanList = list;
        GameEventDispatcher.Instance.CallGameEvent(ClientEvent.ClanListUpdated, [data]);
    }

    public virtual void onResponseClanLeagues(ExpandoObject data)
    {
        // Tested before the table is cleared: Items turns a missing list into an empty sequence,
        // and the known leagues would be lost.
        if (data["list"] is not System.Collections.IList)
        {
            return;
        }

        // a second answer (a new window, a reconnect) replaces the table instead of doubling it
        mLeagues.Clear();
        foreach (var item in Items(data))
        {
            mLeagues.Add(DataClass.Parse<DC_League>(item));
        }

        // A clan may have arrived before the table and found no league, so both are looked up
        // again, by rating.
        UserClanData.mLeague = GetLeague(UserClanData.rating);
        ClanDataForLeagues.mLeague = GetLeague(ClanDataForLeagues.rating);
    }

    public virtual void onResponseClanRequests(ExpandoObject data) => Raise(ClientEvent.ClanRequestsUpdated, data);

    public virtual void onResponseClanCreate(ExpandoObject data)
    {
        if (!IsOk(data))
        {
            Raise(ClientEvent.ClanCreationError, data);
            return;
        }

        var clanId = RecordConvert.ReadInt(data["clanID"]);
        // The existing object is filled in before ClanCreated is raised, so listeners see the
        // player as leader without waiting for another clan answer.
        UserClanData.clanID = clanId;
        UserClanData.leaderID = PlayerId;
        UserClanData.leaderName = PlayerName;
        if (Global.Server?.Pers is { } pers)
        {
            pers.Info["clanID"] = clanId;
            pers.UpdateMoney(data, true);
        }

        AMPManager.LogEvent(new AMPManagerEventCreateClan(mClanCreationPrice));
        Raise(ClientEvent.ClanCreated, data);
        Request.Clan.Update(true);
    }

    public virtual void onResponseClanDelete(ExpandoObject data)
    {
        if (IsOk(data))
        {
            Reset();
            Request.Clan.RequestClanInfo(-1, -1);
        }
    }

    public virtual void onResponseClanKick(ExpandoObject data)
    {
        if (IsOk(data))
        {
            Request.Clan.RequestClanInfo(-1, -1);
            Request.Clan.Update(false);
        }
    }

    public virtual void onResponseClanKicked(ExpandoObject data)
    {
        // The own clan is cleared first, so listeners to ClanKicked, such as ClanWindow, no longer
        // find it.
        onClanLeft();
        Raise(ClientEvent.ClanKicked, data);
    }

    public virtual void onResponseClanAddRequest(ExpandoObject data)
    {
        // Codes not named here change nothing and show no notice.
        switch (data["errorCode"] as string)
        {
            case "ok":
                _window?.onClanRequestSent();
                Raise(ClientEvent.ClanAddRequest, null);
                break;
            case "hasRequest":
                _window?.OnClanJoinFailHasRequest();
                break;
            case "maxUsers" or "tooManyRequests":
                _window?.OnClanJoinFailMaxUsers();
                break;
        }
    }

    public virtual void onResponseClanAcceptRequest(ExpandoObject data)
    {
        switch (data["errorCode"] as string)
        {
            case "ok":
                // Accepting changes both the open requests and the member list, so each is asked
                // for again.
                Request.Clan.RequestRequests();
                Request.Clan.RequestClanInfo(-1, -1);
                Request.Clan.Update(false);
                break;
            case "maxUsers":
                _window?.OnClanRequestAcceptFailMaxUsers();
                break;
        }
    }

    public virtual void onResponseClanRemoveRequest(ExpandoObject data)
    {
        if (IsOk(data))
        {
            // The window resets the state and picks its panel in this call; onClanLeft then clears
            // the own clan even when there is no window.
            _window?.OnClanRequestRemoved();
            onClanLeft();
            Raise(ClientEvent.ClanRemoveRequest, null);
        }
    }

    public virtual void onResponseClanLeave(ExpandoObject data)
    {
        if (IsOk(data))
        {
            _window?.OnClanLeaveSent();
            onClanLeft();
        }
    }

    /// <summary>After leaving, withdrawing a request or being expelled: no own clan, and the clans asked again.</summary>
    public void onClanLeft()
    {
        if (Global.Server?.Pers is { } pers)
        {
            // The clan id is held in the player's info record as well as in UserClanData, so the
            // two have to change together.
            pers.Info["clanID"] = -1;
        }

        UserClanData = new DC_ClanData { clanID = -1 };
        Request.Clan.RequestClanInfo(-1, -1);
        Request.Clan.Update(false);
    }

    internal static bool IsOk(ExpandoObject data) => data["errorCode"] as string == "ok";

    /// <summary>
    /// A missing list, or a value of another type, gives an empty sequence, and entries that are
    /// not ExpandoObject are skipped. Callers can loop without a null check.
    /// </summary>
    internal static IEnumerable<ExpandoObject> Items(ExpandoObject data) =>
        (data["list"] as System.Collections.IList)?.OfType<ExpandoObject>() ?? [];

    /// <summary>
    /// A null argument is sent as null args, not as an array holding null, so a list pattern in
    /// OnGameEvent does not match it.
    /// </summary>
    internal static void Raise(ClientEvent kind, object? argument) =>
        GameEventDispatcher.GameEvent(kind, argument is null ? null : [argument]);
}
