/*
 * Optional abilities of a provider: SocialNetwork tests its provider for the wall-post and request
 * interfaces and takes another path when it lacks them.
 */
namespace Velkor.Social;

public interface ISocNetUserWallPoster
{
    void UserWallPost(string user_id, string title, string text, string image_id, ExpandoObject? extra_params);
}

public interface ISocNetUserRequestSender
{
    void SendUserRequest(string user_id, string title, string text, ExpandoObject? extra_data);

    void SendUserRequest(string[] user_ids, string title, string text, ExpandoObject? extra_data);
}

public interface ISocNetInvitableFriendsRequester
{
    void RequestInvitabeFriends();
}
