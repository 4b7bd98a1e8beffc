using Velkor;

/// <summary>
/// The clan model as far as the request builders and the reply dispatcher touch it. The clan
/// screens fill in the handlers; until then a reply only ends the own-clan update it answers.
/// </summary>
public class ClanState
{
    public DC_ClanData UserClanData = new();
    public DC_ClanData FriendClanData = new();
    public DC_ClanData ClanDataForLeagues = new();
    public bool ignoreSearch;
    public bool mUpdatingMyClanInfo;
    public string? mNewClanNote;

    /// <summary>Negative while the server has not named the price.</summary>
    public int mClanCreationPrice { get; set; } = -1;

    public void Reset()
    {
        UserClanData = new DC_ClanData { clanID = -1 };
        FriendClanData = new DC_ClanData { clanID = -1 };
    }

    public virtual void onResponseClanGet(ExpandoObject data) => mUpdatingMyClanInfo = false;

    public virtual void onResponseClanTop(ExpandoObject data)
    {
    }

    public virtual void onResponseClanRequests(ExpandoObject data)
    {
    }

    public virtual void onResponseClanLeagues(ExpandoObject data)
    {
    }

    public virtual void onResponseClanCreate(ExpandoObject data)
    {
    }

    public virtual void onResponseClanDelete(ExpandoObject data)
    {
    }

    public virtual void onResponseClanKick(ExpandoObject data)
    {
    }

    public virtual void onResponseClanKicked(ExpandoObject data)
    {
    }

    public virtual void onResponseClanAddRequest(ExpandoObject data)
    {
    }

    public virtual void onResponseClanAcceptRequest(ExpandoObject data)
    {
    }

    public virtual void onResponseClanRemoveRequest(ExpandoObject data)
    {
    }

    public virtual void onResponseClanLeave(ExpandoObject data)
    {
    }
}
