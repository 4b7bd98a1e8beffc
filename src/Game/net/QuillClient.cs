using Velkor;

namespace Velkor.Quill.Async;

/// <summary>The constants of the messaging client and the callback type of its events.</summary>
public static class QuillClient
{
    public const int RECEIVE_BUFFER_SIZE = 66560;
    public const int MESSAGE_BUFFER_SIZE = 307200;
    public const string PING_CMD_STR = "user.ping";

    public static ReadOnlySpan<byte> MESSAGE_MARKER => [0xAA, 0xBB, 0xCD, 0xEF];

    public delegate void QuillServerEventHandler(DataEventArgs e);
}
