/*
 * Takes in the server's answer about one clan and decides which slot of the state it fills. A clan
 * with the player among its members, or one marked isRequest, becomes UserClanData; any other goes
 * to ClanDataForLeagues, and a clan with the visited friend in it is also kept as FriendClanData.
 * Members are sorted with the leader in front, the league is looked up, and ClanInfoUpdated is
 * raised at the end.
 */
using Velkor;
using Velkor.Ravenbolt;

namespace Ravenbolt.Clan;

public partial class ClanState
{
    /// <summary>One clan, as the server describes it: the own, the pending, the friend's or another.</summary>
    public virtual void onResponseClanGet(ExpandoObject data)
    {
        // Price and level are read before errorCode, so an answer such as notInClan can still
        // bring the founding conditions. An absent member leaves the old value.
        if (data.HasMember("clan.createPriceEU"))
        {
            mClanCreationPrice = RecordConvert.ReadInt(data["clan.createPriceEU"]);
        }

        if (data.HasMember("clan.createMinLevel"))
        {
            mClanCreationMinLevel = RecordConvert.ReadInt(data["clan.createMinLevel"]);
        }

        switch (data["errorCode"] as string)
        {
            case "ok":
                OnClan(data);
                break;
            case "notInClan":
                mUpdatingMyClanInfo = false;
                Reset();
                Request.Clan.RequestInvites();
                break;
            default:
                // an own-clan refresh that failed must not block every later one
                mUpdatingMyClanInfo = false;
                break;
        }

        // Raised last and for every errorCode, so listeners read a state that is already updated.
        Raise(ClientEvent.ClanInfoUpdated, data);
    }

    private void OnClan(ExpandoObject data)
    {
        data["id"] = data["clanID"];
        var clan = new DC_ClanData
        {
            clanID = RecordConvert.ReadInt(data["clanID"]),
            leaderID = RecordConvert.ReadInt(data["leaderID"]),
            name = data["name"] as string,
            note = data["note"] as string,
            users = [.. Items(data).Select(DataClass.Parse<DC_ClanUser>)],
            maxUsers = RecordConvert.ReadInt(data["maxUsers"]),
            rating = RecordConvert.ReadInt(data["rating"]),
        };

        var me = PlayerId;
        // Null when no friend is visited; no member can then match and FriendClanData stays as it
        // was.
        var friend = Player.curFriend?.userInfo?.infoUID;
        var own = false;
        foreach (var member in clan.users)
        {
            if (member.id == me)
            {
                UserClanData = clan;
                if (Global.Server?.Pers is { } pers)
                {
                    pers.Info["clanID"] = clan.clanID;
                }

                mUpdatingMyClanInfo = false;
                own = true;
            }

            if (friend is { } f && member.id == f)
            {
                FriendClanData = clan;
            }
        }

        // UserClanData or FriendClanData may already point at this object, so the sorted list and
        // the league set here show there as well.
        clan.users = LeaderFirst(clan.users, clan.leaderID);
        // A leagueID that is absent, not a string or not in the table gives null, and the rating
        // picks the league instead.
        clan.mLeague = (data.HasMember("leagueID") ? GetLeague(data["leagueID"] as string) : null) ?? GetLeague(clan.rating);

        if (data.HasMember("isRequest") && RecordConvert.ReadBool(data["isRequest"]))
        {
            if (Global.Server?.Pers is { } pers)
            {
                pers.Info["clanID"] = clan.clanID;
            }

            mUpdatingMyClanInfo = false;
            clan.isRequest = true;
            UserClanData = clan;
        }
        else if (!own)
        {
            ClanDataForLeagues = clan;
            Raise(ClientEvent.ClanFromLeaguesUpdated, null);
        }

        if (own)
        {
            _window?.topButtons?.EnableMyClanButton();
            _window?.ShowMyClanWindow(true);
        }
    }

    /// <summary>Members by rating, highest first, with the leader taken out and put in front.</summary>
    public static List<DC_ClanUser> LeaderFirst(IEnumerable<DC_ClanUser> members, int leaderID)
    {
        var sorted = members.OrderByDescending(m => m.rating).ToList();
        // Ratings 50, 90, 70 with the leader at 50 are sorted to 90, 70, 50 and come out as 50,
        // 90, 70. The insert shifts only entries already checked, so the loop skips none.
        for (var i = 0; i < sorted.Count; i++)
        {
            if (sorted[i].id == leaderID)
            {
                var leader = sorted[i];
                sorted.RemoveAt(i);
                sorted.Insert(0, leader);
            }
        }

        return sorted;
    }
}
