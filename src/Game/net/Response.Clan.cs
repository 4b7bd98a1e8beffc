/*
 * Routes each clan reply by its command name. Most go to the clan state, which updates itself;
 * others are raised as client events for the screens, and two make the client ask for the join
 * requests again. The handlers rely on values that Request.Clan stored in the same state when it
 * sent the command: ignoreSearch and mNewClanNote.
 */
using Velkor.Quill;
using Velkor.Ravenbolt;
using Velkor.Utils;
using Velkor;

public partial class Response
{
    // clan replies carry their error words to the clan state, which checks them itself; without a clan
    // window there is no state and they are dropped
    private static void OnClanResponse(string type, string? errorCode, ExpandoObject data)
    {
        if (clanState is not { } model)
        {
            return;
        }

        // Cases guarded by this flag do nothing on any other word, as no other case matches their
        // type; the unguarded ones run on errors too.
        var ok = errorCode == "ok";
        switch (type)
        {
            case "common/clan.leave": model.onResponseClanLeave(data); break;
            case "common/clan.get": model.onResponseClanGet(data); break;
            case "common/clan.getLeagues": model.onResponseClanLeagues(data); break;
            case "common/clan.delete": model.onResponseClanDelete(data); break;
            case "common/clan.kick": model.onResponseClanKick(data); break;
            case "common/clan.kicked": model.onResponseClanKicked(data); break;
            case "common/clan.removeRequest": model.onResponseClanRemoveRequest(data); break;
            case "common/clan.getRequests" when ok: model.onResponseClanRequests(data); break;
            case "common/clan.addRequest": model.onResponseClanAddRequest(data); break;
            case "common/clan.acceptRequest": model.onResponseClanAcceptRequest(data); break;
            case "common/clan.create": model.onResponseClanCreate(data); break;
            case "common/clan.top": model.onResponseClanTop(data); break;
            // RequestTop sets ignoreSearch, so a search answered after the top list was asked for
            // is dropped here.
            case "common/clan.search" when !model.ignoreSearch: model.onResponseClanTop(data); break;
            case "common/clan.refused": Raise(ClientEvent.ClanRefused, data); break;
            case "common/clan.setLeader" when ok: Raise(ClientEvent.ClanSetLeader, data); break;
            case "common/clan.newRequest":
                Raise(ClientEvent.ClanNewRequest, data);
                // The push only announces a new applicant; the list itself comes with the
                // "common/clan.getRequests" reply.
                Request.Clan.RequestRequests();
                break;
            case "common/clan.refuseRequest": Request.Clan.RequestRequests(); break;
            case "common/clan.isLeader": Raise(ClientEvent.ClanIsLeader, data); break;
            case "common/clan.accepted": Raise(ClientEvent.ClanAccepted, data); break;
            case "common/clan.setNote" when ok:
                // Copied before the event, so its listeners already read the new note.
                model.UserClanData.note = model.mNewClanNote;
                Raise(ClientEvent.ClanSetNote, data);
                break;
        }
    }

    private static void Raise(ClientEvent kind, object argument) => GameEventDispatcher.GameEvent(kind, [argument]);
}
