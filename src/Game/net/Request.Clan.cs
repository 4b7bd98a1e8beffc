public partial class Request
{
    /// <summary>The clan commands; the clan model is the one held by <see cref="Response.clanState"/>.</summary>
    public static class Clan
    {
        // without a clan window there is no clan state: the commands still go out, nothing is remembered
        private static ClanState? Model => Response.clanState;

        public static void RequestInvites() => Send("common/clan.invites");

        /// <summary>
        /// Asks for the player's own clan, one request at a time: while mUpdatingMyClanInfo is set,
        /// a call returns unless force is true. With no clan state even a forced call sends
        /// nothing, as the id and price come from it.
        /// </summary>
        public static void Update(bool force)
        {
            if (Model is not { } model || (model.mUpdatingMyClanInfo && !force))
            {
                return;
            }

            model.mUpdatingMyClanInfo = true;
            RequestClanInfo(model.UserClanData.clanID, model.mClanCreationPrice);
        }

        /// <summary>
        /// The arguments pick one of three forms: id 7 asks for clan 7; id 0 with price -1 asks for
        /// the creation price and level; id 0 with price 0 or more sends the bare command.
        /// </summary>
        public static void RequestClanInfo(int clan_id, int clanCreationPrice)
        {
            if (clan_id > 0)
            {
                Send("common/clan.get", Args(("clanID", clan_id)));
            }
            else if (clanCreationPrice < 0)
            {
                Send("common/clan.get", Args(("get", new List<object?> { "clan.createPriceEU", "clan.createMinLevel" })));
            }
            else
            {
                Send("common/clan.get");
            }
        }

        public static void RequestTop(string? leagueStringID)
        {
            // While this is set, OnClanResponse drops search replies. Both kinds of reply feed the
            // same onResponseClanTop, so a late search answer would otherwise replace the top
            // list.
            Model?.ignoreSearch = true;
            Send("common/clan.top", Args(("leagueID", leagueStringID)));
        }

        public static void RequestLeagues() => Send("common/clan.getLeagues");

        public static void Search(string? name)
        {
            // Must be cleared before the reply arrives, or the answer to this search is dropped.
            Model?.ignoreSearch = false;
            Send("common/clan.search", Args(("name", name)));
        }

        public static void Create(string? name, string? note) =>
            Send("common/clan.create", Args(("name", name), ("note", note), ("get", new List<object?> { "moneyEU" })));

        public static void AcceptRequest(int userid) => Send("common/clan.acceptRequest", Args(("userID", userid)));

        public static void RefuseRequest(int userid) => Send("common/clan.refuseRequest", Args(("userID", userid)));

        public static void RemoveRequest()
        {
            Send("common/clan.removeRequest");
            // Changed at once, without waiting for the reply; Join sets the same flag.
            Model?.ClanDataForLeagues.isRequest = false;
        }

        /// <summary>
        /// An applicant is refused, a member is kicked. The refusal's reply makes OnClanResponse
        /// fetch the request list again.
        /// </summary>
        public static void Kick(int userid, bool is_request) =>
            Send(is_request ? "common/clan.refuseRequest" : "common/clan.kick", Args(("userID", userid)));

        public static void Leave()
        {
            Send("common/clan.leave");
            Model?.Reset();
        }

        public static void Remove()
        {
            Send("common/clan.delete");
            Model?.Reset();
            // Comes after Reset, so the window opens on the cleared state.
            ClanWindow.instance?.ShowMyClanWindow();
        }

        public static void Join(int clanid)
        {
            Send("common/clan.addRequest", Args(("clanID", clanid)));
            Model?.ClanDataForLeagues.isRequest = true;
        }

        public static void SetDescription(string? text)
        {
            // The "ok" reply to setNote copies this into UserClanData.note, so it is kept before
            // sending.
            Model?.mNewClanNote = text;
            Send("common/clan.setNote", Args(("note", text)));
        }

        public static void ChangeLeader(int usedid) => Send("common/clan.setLeader", Args(("userID", usedid)));

        public static void RequestRequests() => Send("common/clan.getRequests");

        public static void RequestNetworkInfos(IEnumerable<string>? uids) =>
            Send("user.getNetworkInfos", Args(("list", (uids ?? []).Cast<object?>().ToList())));
    }
}
