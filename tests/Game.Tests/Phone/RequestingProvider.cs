/*
 * Records what the game asks of a social network and sends nothing. A test triggers a request,
 * reads it back from Requests or FriendRequests, then calls Sent or Failed to play the network's
 * part. Those two are static and dispatch to SocialNetwork's shared handler collections, so the
 * answer goes to whoever is subscribed there and does not depend on a particular provider
 * instance.
 */
using Velkor;
using Velkor.Social;

namespace Game.Tests.Phone;

/// <summary>A signed-in network that records the friend requests asked of it; the test answers them.</summary>
public sealed class RequestingProvider : SocNetProvider, ISocNetUserRequestSender
{
    public RequestingProvider(int networkType)
        : base(networkType)
    {
        mInitialized = true;
        mViewerID = "1";
    }

    public List<(string[] Ids, string Title, string Text)> Requests { get; } = [];

    public int FriendRequests { get; private set; }

    public override void Init(ExpandoObject? parameters, string? private_key) => mInitialized = true;

    public override void DoRequestAppFriends()
    {
    }

    public override void DoRequestFriends() => FriendRequests++;

    public override void ShowInviteWindow(string text)
    {
    }

    public override void WallPost(string title, string text, string image, ExpandoObject? extra_params)
    {
    }

    public void SendUserRequest(string user_id, string title, string text, ExpandoObject? extra_data) => SendUserRequest([user_id], title, text, extra_data);

    /// <summary>
    /// The one-id overload ends here too, with a one-element array. extra_data is dropped, so a
    /// test cannot assert on it.
    /// </summary>
    public void SendUserRequest(string[] user_ids, string title, string text, ExpandoObject? extra_data) => Requests.Add((user_ids, title, text));

    /// <summary>The network's answer: these ids got the request.</summary>
    public static void Sent(params string[] to) =>
        SocialNetwork.DispatchEvent(SocialNetwork.UsersRequestSentEventHandlers, new ExpandoObject { ["to"] = to.Cast<object?>().ToList() });

    public static void Failed() =>
        SocialNetwork.DispatchEvent(SocialNetwork.UsersRequestFailedEventHandlers, new ExpandoObject { ["error"] = "cancelled" });
}
