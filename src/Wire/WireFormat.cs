namespace Velkor.Quill;

/// <summary>What client and servers agree on about the byte stream: the frame marker, buffer sizes, the ping.</summary>
public static class WireFormat
{
    public const int RECEIVE_BUFFER_SIZE = 66560;
    public const int MESSAGE_BUFFER_SIZE = 307200;

    public static ReadOnlySpan<byte> MESSAGE_MARKER => [0xAA, 0xBB, 0xCD, 0xEF];
}
