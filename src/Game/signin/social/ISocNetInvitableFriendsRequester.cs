namespace Velkor.Social;

/// <summary>A provider that can list the friends who may be invited; answered by the invitable-friends event.</summary>
public interface ISocNetInvitableFriendsRequester
{
    void RequestInvitabeFriends();
}
