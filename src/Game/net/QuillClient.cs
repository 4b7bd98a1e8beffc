using Velkor;

namespace Velkor.Quill.Async;

/// <summary>The constants of the messaging client and the callback type of its events.</summary>
public static class QuillClient
{
    public const int RECEIVE_BUFFER_SIZE = WireFormat.RECEIVE_BUFFER_SIZE;
    public const int MESSAGE_BUFFER_SIZE = WireFormat.MESSAGE_BUFFER_SIZE;
    public const string PING_CMD_STR = MessageNames.Ping;

    public static ReadOnlySpan<byte> MESSAGE_MARKER => WireFormat.MESSAGE_MARKER;

    public delegate void QuillServerEventHandler(DataEventArgs e);
}
