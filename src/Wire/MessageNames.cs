namespace Velkor.Quill;

/// <summary>Message types and members that the framing layer itself reads on both sides.</summary>
public static class MessageNames
{
    public const string Ping = "user.ping";

    /// <summary>The member of a request that names its type.</summary>
    public const string MessageType = "messageType";

    /// <summary>The member of a reply or a push that names its type.</summary>
    public const string Type = "type";
}
