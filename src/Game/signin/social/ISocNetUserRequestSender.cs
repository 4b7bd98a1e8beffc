namespace Velkor.Social;

/// <summary>A provider that can send a request to one or several users.</summary>
public interface ISocNetUserRequestSender
{
    void SendUserRequest(string user_id, string title, string text, ExpandoObject? extra_data);

    void SendUserRequest(string[] user_ids, string title, string text, ExpandoObject? extra_data);
}
