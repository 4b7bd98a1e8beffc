/*
 * Turns clan events into notices, fresh clan requests and panel changes, and builds the messages
 * and dialogs of the clan screens. OnGameEvent receives the events and passes most of them to a
 * small method each, while ClanState calls others directly when a join request is answered. The
 * clan data itself is mostly not edited here: the state is reset or the clan is asked for, and the
 * answer arrives later through ClanState. Message, SureDialog and Dialog only raise events for
 * other windows to show.
 */
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

namespace Ravenbolt.Clan;

public partial class ClanWindow
{
    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        var clans = Clans;
        switch (eName)
        {
            case ClientEvent.PlayerDataChanged or ClientEvent.ReturnToGarage:
                // a window made before sign-in asked for the leagues with no one to answer
                if (clans is { mLeagues.Count: 0 })
                {
                    Request.Clan.RequestLeagues();
                }

                // Drops the own and the friend's clan of the garage shown before, so that neither
                // is used while the new answer is on its way.
                clans?.Reset();
                Request.Clan.RequestClanInfo(Player.UserInfo?.clanID ?? 0, -1);
                break;
            case ClientEvent.UserDataChanged when RequestFromPopUp:
                clans?.Reset();
                if (Player.curFriend?.userInfo is { clanID: not 0 } friend)
                {
                    Request.Clan.RequestClanInfo(friend.clanID, -1);
                }

                // The flag serves a single event. It is cleared even when the friend has no clan
                // and no request was sent, so later UserDataChanged events pass by.
                RequestFromPopUp = false;
                break;
            case ClientEvent.ClanSetNote or ClientEvent.ClanSetLeader:
                Request.Clan.RequestClanInfo(-1, -1);
                break;
            case ClientEvent.ClanNewRequest:
                onClanNewRequest();
                break;
            // The clan to ask for is named in the payload, so a push whose first argument is not
            // an ExpandoObject is ignored.
            case ClientEvent.ClanAccepted when args is [ExpandoObject push, ..]:
                onClanRequestAccepted(push);
                break;
            case ClientEvent.ClanRefused:
                onClanRequestRefused();
                break;
            case ClientEvent.ClanKicked:
                onClanKicked();
                break;
            case ClientEvent.ClanIsLeader:
                onClanBecameLeader();
                break;
        }
    }

    public void onClanRequestSent()
    {
        Message("CLAN_JOIN_REQUEST_SENT");
        onClanRequestStateChanged();
    }

    public void OnClanJoinFailHasRequest() => Message("CLAN_JOIN_FAIL_HAS_REQUEST");

    public void OnClanJoinFailMaxUsers() => Message("CLAN_JOIN_FAIL_MAX_USERS");

    public void OnClanRequestAcceptFailMaxUsers() => Message("CLAN_REQUEST_ACCEPT_FAIL_MAX_USERS");

    public void OnClanRequestRemoved()
    {
        Message("CLAN_JOIN_REQUEST_REMOVED");
        // Has to come before the panel is chosen: the reset sets both the own and the friend's
        // clanID to -1, and ChoosePanel then ends at mPanelNoClan.
        onClanRequestStateChanged();
        ShowMyClanWindow(true);
    }

    public void onClanNewRequest() => Message("CLAN_NEW_REQUEST");

    public void onClanRequestRefused()
    {
        Message("CLAN_REQUEST_REFUSED");
        if (Clans is { } clans)
        {
            clans.ClanDataForLeagues.isRequest = false;
        }
    }

    public void onClanKicked()
    {
        Message("CLAN_KICKED");
        // ClanState has cleared the own clan before raising this event. The reset clears the
        // friend's clan too, so the next line shows mPanelNoClan even in a friend's garage.
        Clans?.Reset();
        ShowMyClanWindow(true);
    }

    public void onClanBecameLeader()
    {
        Request.Clan.RequestClanInfo(-1, -1);
        // Opened directly, without ChoosePanel, because the answer to the request above is not
        // here yet and the stored leaderID can still be the old one.
        showPanel(mPanelEditClan);
        Message("CLAN_BECAME_LEADER");
    }

    /// <summary>After a join request was sent or withdrawn: the own clan, pending or not, is asked again.</summary>
    public void onClanRequestStateChanged()
    {
        if (Clans is { } clans)
        {
            clans.Reset();
            Request.Clan.RequestClanInfo(0, -1);
        }
    }

    public void onClanRequestAccepted(ExpandoObject push) => Request.Clan.RequestClanInfo(RecordConvert.ReadInt(push["clanID"]), -1);

    /// <summary>Asks the visited friend, who has no clan, to come to the game through the social network.</summary>
    public void InviteFriendToClan()
    {
        // Without a network id, or with an empty one, there is nobody to address, so the method
        // leaves before any handler is added.
        if (Player.curFriend?.networkInfo?.id is not { Length: > 0 } friendId)
        {
            return;
        }

        // Subscribed before sending, so that an answer given at once is not missed. Whichever of
        // the two events comes first removes both handlers.
        SocialNetwork.UsersRequestSentEvent += onUsersRequestSent;
        SocialNetwork.UsersRequestFailedEvent += onUsersRequestFailed;
        // Each network has its own address text: a StringID of "AB" reads the key URL_GAME_AB. It
        // then takes the place of %game_url% in the invitation.
        var url = Text("URL_GAME_" + SocialNetwork.NetworkType.StringID);
        SocialNetwork.SendUserRequest(friendId, Text("CLAN_INVITE_REQUEST_TITLE"), Text("CLAN_INVITE_REQUEST_TEXT").Replace("%game_url%", url, StringComparison.Ordinal));
    }

    private void onUsersRequestSent(DataEventArgs e) => Unsubscribe();

    private void onUsersRequestFailed(DataEventArgs e) => Unsubscribe();

    private void Unsubscribe()
    {
        SocialNetwork.UsersRequestSentEvent -= onUsersRequestSent;
        SocialNetwork.UsersRequestFailedEvent -= onUsersRequestFailed;
    }

    internal static string Text(string key) => LocaleManager.GetString(key);

    /// <summary>The system message window with the text of the key.</summary>
    internal static void Message(string key, Action? onClose = null) => MessageText(Text(key), onClose);

    internal static void MessageText(string text, Action? onClose)
    {
        var message = new DC_Message { title = Text("SYSTEM_MESSAGE_HEADER"), text = text };
        // The callback is added as a second argument only if there is one, so receivers can go by
        // the number of arguments and never meet a null entry.
        GameEventDispatcher.GameEvent(ClientEvent.WindowMessageShow, onClose is null ? [message] : [message, onClose]);
    }

    /// <summary>A yes/no question of the clan screens: the notice title, the text of the key, yes and cancel.</summary>
    internal static DC_DialogData SureDialog(string textKey, Action yes) => new()
    {
        title = Text("SYSTEM_MESSAGE_HEADER"),
        text = Text(textKey),
        textYes = Text("CLAN_SURE_BTN_YES"),
        textNo = Text("BTN_MSG_WINDOW_CANCEL"),
        iconBorder = false,
        callBackYes = yes,
    };

    internal static void Dialog(DC_DialogData dialog) => GameEventDispatcher.GameEvent(ClientEvent.WindowDialogShow, [dialog]);
}
