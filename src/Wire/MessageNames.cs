namespace Velkor.Quill;

/// <summary>Message types and members that the framing layer itself reads on both sides.</summary>
public static class MessageNames
{
    public const string Ping = "user.ping";

    /// <summary>The member of every message that names its type.</summary>
    public const string Type = "type";
}
