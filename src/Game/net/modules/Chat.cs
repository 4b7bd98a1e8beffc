/*
 * Routes chat replies by their "type" and turns them into facade events, holding the channel list
 * and the current channel id between replies. The id comes from "user.list" and the list from
 * "chat.getChannels", and either may arrive first. The change of channel and its history are
 * published only when both are known, so OnUserList and OnChannels share the same two helpers.
 * Setting Channel only sends a request; the current id moves when a later "user.list" names the
 * new channel.
 */
using System.Collections;

namespace Velkor.Ravenbolt.Net;

/// <summary>
/// The chat server module: keeps the channel list and the current channel and republishes the
/// chat replies as facade events. A channel's first history waits for the channel list.
/// </summary>
public class Chat : ServerModule
{
    /// <summary>Channel values from here on are channel ids, below it indexes into the list.</summary>
    public const int FIRST_CHANNEL_ID = 100;

    /// <summary>
    /// Stays -1 until a "user.list" names a channel; OnChannels reads a negative value as no
    /// channel known yet.
    /// </summary>
    private int mChannelID = -1;
    private bool mChannelAllowed = true;
    private List<ExpandoObject>? mChannelList;
    private IList? mInitialMessages;

    public Chat(Server server)
        : base(server)
    {
    }

    public int ChannelID => mChannelID;

    public bool ChannelAllowed => mChannelAllowed;

    public IReadOnlyList<ExpandoObject>? ChannelList => mChannelList;

    /// <summary>Joins a channel: an id from 100 on, else the index into the channel list.</summary>
    public int Channel
    {
        // With three channels listed, 1 joins the id of the second entry, 3 is logged and dropped,
        // and 100 is sent as an id without a look at the list.
        set
        {
            int id;
            if (value >= FIRST_CHANNEL_ID)
            {
                id = value;
            }
            else if (mChannelList is { } list && value >= 0 && value < list.Count)
            {
                id = RecordConvert.ReadInt(list[value]["id"]);
            }
            else
            {
                string reason = mChannelList is null ? "no channel list" : "index " + value + " outside " + mChannelList.Count + " channels";
                Debug.Log("Chat chennel change error: " + reason);
                return;
            }

            mServer.Request("chat.join", new ExpandoObject { ["id"] = id });
        }
    }

    public void RequestChannelList() => mServer.Request("chat.getChannels");

    public override void OnResponse(ExpandoObject data)
    {
        if (data?["type"] is not string type)
        {
            return;
        }

        // A reply whose guard fails falls through in silence: a successful "chat.join" raises no
        // event here, because the change is reported by "user.list".
        switch (type)
        {
            case "chat.add":
                mServer.DispatchEvent(mServer.ChatMessageReceived, data);
                break;
            case "chat.mute":
                OnMute(data);
                break;
            case "user.list":
                OnUserList(data);
                break;
            case "chat.getChannels":
                OnChannels(data);
                break;
            case "chat.getNetworkInfo" when IsOk(data) && data["networkInfo"] is ExpandoObject info:
                mServer.DispatchEvent(mServer.UserNetworkInfoReceived, info);
                break;
            case "chat.say" when data["errorCode"] is "muted":
                mServer.DispatchEvent(mServer.ChatMuted);
                break;
            case "chat.join" when !IsOk(data):
                mServer.DispatchEvent(mServer.ChatChannelChangeError);
                break;
        }
    }

    private void OnMute(ExpandoObject data)
    {
        // A reply with "nid" names a muted user; one without it matters only as the "muteTimeout"
        // error.
        if (data.HasMember("nid"))
        {
            // The flags are written into the cached record itself. A user missing from the cache
            // is no error, and the event still goes out.
            if (mServer.Pers.GetUserInfoByNetworkID(RecordConvert.ToText(data["nid"]), RecordConvert.ToText(data["nt"])) is { } info)
            {
                info["muted"] = true;
                info["muteReason"] = data["msg"];
            }

            mServer.DispatchEvent(mServer.ChatUserMuted, new ExpandoObject
            {
                ["networkid"] = data["nid"],
                ["networktype"] = data["nt"],
                ["reason"] = data["msg"],
            });
        }
        else if (data["errorCode"] is "muteTimeout")
        {
            mServer.DispatchEvent(mServer.ChatMuteError);
        }
    }

    private void OnUserList(ExpandoObject data)
    {
        // The "is var id" part always matches and only names the value. The channel is handled
        // before the messages, so listeners learn of the new channel ahead of its history.
        if (data.HasMember("channelID") && RecordConvert.ReadInt(data["channelID"]) is var id && id != mChannelID)
        {
            mChannelID = id;
            NotifyChannelChanged();
        }

        if (data.HasMember("msgs"))
        {
            mInitialMessages = data["msgs"] as IList;
            DispatchInitialMessages();
        }
    }

    private void OnChannels(ExpandoObject data)
    {
        // Must be read before the list is stored. Only the first list releases what "user.list"
        // left waiting; later ones just refresh the list. A reply without a list keeps the old one
        // and still raises the list event.
        bool first = mChannelList is null;
        if (data["list"] is IList list)
        {
            // a stable sort: channels with one id keep the server's order
            mChannelList = list.OfType<ExpandoObject>().Select(c => c.Clone()).OrderBy(c => RecordConvert.ReadInt(c["id"])).ToList();
        }

        mServer.DispatchEvent(mServer.ChatChannelList, new ExpandoObject { ["data"] = mChannelList });
        if (first && mChannelID >= 0)
        {
            NotifyChannelChanged();
            DispatchInitialMessages();
        }
    }

    private void NotifyChannelChanged()
    {
        // A negative index means there is no list yet or the id is not in it; then no event fires
        // and mChannelAllowed keeps its former value.
        int index = FindCurrentChannelIndex();
        if (index < 0)
        {
            return;
        }

        var entry = mChannelList![index];
        // An entry without "isAllowed" counts as allowed.
        mChannelAllowed = !entry.HasMember("isAllowed") || RecordConvert.ReadBool(entry["isAllowed"]);
        mServer.DispatchEvent(mServer.ChatChannelChanged, new ExpandoObject { ["data"] = index });
    }

    private int FindCurrentChannelIndex() =>
        mChannelList?.FindIndex(c => RecordConvert.ReadInt(c["id"]) == mChannelID) ?? -1;

    private void DispatchInitialMessages()
    {
        if (mInitialMessages is not null && mChannelList is not null)
        {
            mServer.DispatchEvent(mServer.ChatInitialMessagesReceived, new ExpandoObject { ["data"] = mInitialMessages });
        }
    }

    private static bool IsOk(ExpandoObject data) => data["errorCode"] is "ok";
}
