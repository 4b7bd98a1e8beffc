namespace Velkor.Social;

/// <summary>A provider that can post on another user's wall.</summary>
public interface ISocNetUserWallPoster
{
    void UserWallPost(string user_id, string title, string text, string image_id, ExpandoObject? extra_params);
}
