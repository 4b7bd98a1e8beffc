/*
 * Sends wall posts, invitations and app requests to VK, and reports each outcome as a facade
 * event. The sending methods raise IsViralProcessActive and call Request; the matching handler
 * lowers the flag, then dispatches. Success is read from the answer having a "response" member,
 * which the error record handed over for a failed method lacks.
 */
using Velkor.Quill;

namespace Velkor.Social;

public partial class VKProvider
{
    public override void WallPost(string title, string text, string image_id, ExpandoObject? extra_params) =>
        UserWallPost(ViewerID, title, text, image_id, extra_params);

    /// <summary>A post on the wall of <paramref name="user_id"/>; the title and extra parameters are not sent.</summary>
    public void UserWallPost(string user_id, string title, string text, string image_id, ExpandoObject? extra_params)
    {
        IsViralProcessActive = true;
        var query = new ExpandoObject { ["owner_id"] = user_id, ["message"] = text };
        if (!string.IsNullOrEmpty(image_id))
        {
            // The id must already hold owner and photo: "12_34" becomes "photo12_34".
            query["attachments"] = "photo" + image_id;
        }

        Request("wall.post", query, OnWallPost);
    }

    /// <summary>
    /// Ends both a plain post and the picture post started by OnPhotosSaveResponse, so listeners
    /// get one kind of event for both.
    /// </summary>
    public void OnWallPost(ExpandoObject data)
    {
        IsViralProcessActive = false;
        DispatchEvent(SocialNetwork.WallPostEventHandlers, new ExpandoObject { ["result"] = data.HasMember("response") });
    }

    /// <summary>An invitation to play, as an app request; answered by <c>UsersInvitedEvent</c>.</summary>
    public void Invite(string message, string user_id)
    {
        IsViralProcessActive = true;
        Request("apps.sendRequest", new ExpandoObject
        {
            ["user_id"] = user_id,
            ["text"] = message,
            ["type"] = "invite",
            ["separate"] = 1,
            ["name"] = ViewerID,
            ["key"] = GetPersonalRequestKey(),
        }, OnUserInvite);
    }

    public void OnUserInvite(ExpandoObject data)
    {
        IsViralProcessActive = false;
        DispatchEvent(SocialNetwork.UsersInvitedEventHandlers, new ExpandoObject { ["result"] = data.HasMember("response") });
    }

    /// <summary>
    /// Extra data travels as JSON text in the request key; null becomes the empty text, which the
    /// overload below replaces with the personal key.
    /// </summary>
    public void SendUserRequest(string user_id, string title, string text, ExpandoObject? extra_data) =>
        SendUserRequest(user_id, title, text, extra_data is null ? string.Empty : ExpandoObject.ConvertToJSONString(extra_data));

    /// <summary>VK sends an app request to one person: the first of the ids.</summary>
    public void SendUserRequest(string[] user_ids, string title, string text, ExpandoObject? extra_data)
    {
        // With a null or empty array nothing is sent and no event follows.
        if (user_ids is { Length: > 0 })
        {
            SendUserRequest(user_ids[0], title, text, extra_data);
        }
    }

    /// <summary>
    /// The other overloads end here. A caller's key is sent unchanged; a null or empty one gives
    /// way to the key naming the player as sender.
    /// </summary>
    public void SendUserRequest(string user_id, string title, string text, string request_key)
    {
        IsViralProcessActive = true;
        Request("apps.sendRequest", new ExpandoObject
        {
            ["user_id"] = user_id,
            ["text"] = text,
            ["name"] = title,
            ["type"] = "request",
            ["key"] = string.IsNullOrEmpty(request_key) ? GetPersonalRequestKey() : request_key,
        }, OnUserRequest);
    }

    public void OnUserRequest(ExpandoObject data)
    {
        IsViralProcessActive = false;
        // The outcome is told by which event is raised, with no data, unlike OnWallPost and
        // OnUserInvite, which put a result flag into one event.
        DispatchEvent(data.HasMember("response") ? SocialNetwork.UsersRequestSentEventHandlers : SocialNetwork.UsersRequestFailedEventHandlers, (ExpandoObject?)null);
    }

    /// <summary>Who sent the request, in the form the game reads back from it.</summary>
    public string GetPersonalRequestKey() => HaxeSerializer.Run(new ExpandoObject { ["ref_id"] = ViewerID });
}
