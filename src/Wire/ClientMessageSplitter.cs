using System.Text;

namespace Velkor.Quill;

/// <summary>Cuts the client's byte stream into messages: UTF-8 Haxe text ended by one zero byte.</summary>
public sealed class ClientMessageSplitter
{
    /// <summary>A client that sends this much without a zero byte is not speaking the protocol.</summary>
    public const int MaxMessageLength = 4 * 1024 * 1024;

    private readonly MemoryStream mPending = new();

    /// <summary>Appends the bytes and returns the messages they complete, in order.</summary>
    public List<string> Append(ReadOnlySpan<byte> bytes)
    {
        var messages = new List<string>();
        while (!bytes.IsEmpty)
        {
            var end = bytes.IndexOf((byte)0);
            if (end < 0)
            {
                mPending.Write(bytes);
                if (mPending.Length > MaxMessageLength)
                {
                    throw new InvalidDataException("client message without a terminating zero byte");
                }

                break;
            }

            if (mPending.Length == 0)
            {
                messages.Add(Encoding.UTF8.GetString(bytes[..end]));
            }
            else
            {
                mPending.Write(bytes[..end]);
                messages.Add(Encoding.UTF8.GetString(mPending.GetBuffer(), 0, (int)mPending.Length));
                mPending.SetLength(0);
            }

            bytes = bytes[(end + 1)..];
        }

        return messages;
    }
}
