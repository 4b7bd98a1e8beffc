using System.Net;
using System.Net.Sockets;
using System.Text;
using Velkor;
using Velkor.Quill;

namespace LocalServer.Tests;

/// <summary>A bare protocol client: writes Haxe text and a zero byte, reads whole frames.</summary>
internal sealed class RawGameClient : IDisposable
{
    private static readonly TimeSpan SafetyTimeout = TimeSpan.FromSeconds(20);

    private readonly Socket mSocket;
    private readonly FrameAssembler mFrames = new();
    private readonly Queue<string> mTexts = new();

    private RawGameClient(Socket socket)
    {
        mSocket = socket;
    }

    public List<byte> Flags { get; } = [];

    public static RawGameClient Connect(IPEndPoint endPoint)
    {
        var socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(endPoint);
        return new RawGameClient(socket);
    }

    /// <summary>Registers the network id when it is new and logs it in on the main connection.</summary>
    public static RawGameClient SignIn(IPEndPoint endPoint, string networkId)
    {
        var client = Connect(endPoint);
        var password = Velkor.Ravenbolt.Net.Server.CalculateMD5Hash("secret" + networkId);
        client.Request("user.register", ("name", "VK" + networkId), ("password", password), ("register", true),
            ("gender", 1), ("networktype", "VK"), ("networkid", networkId), ("platform", "web"));
        var login = client.Request("user.login", ("name", "$VK$"), ("password", password), ("loginNetworkID", networkId),
            ("lang", "en"), ("platform", "web"));
        Assert.Equal("ok", login["errorCode"]);
        client.Login = login;
        return client;
    }

    /// <summary>The login reply, for a client made by <see cref="SignIn"/>.</summary>
    public ExpandoObject? Login { get; private set; }

    public static ExpandoObject Record(params (string Name, object? Value)[] members)
    {
        var record = new ExpandoObject();
        foreach (var (name, value) in members)
        {
            record[name] = value;
        }

        return record;
    }

    public void Send(string messageType, params (string Name, object? Value)[] members)
    {
        var record = Record(members);
        record["messageType"] = messageType;
        SendText(HaxeSerializer.Run(record));
    }

    public void SendText(string text) => SendBytes([.. Encoding.UTF8.GetBytes(text), 0]);

    public void SendBytes(byte[] bytes) => mSocket.Send(bytes);

    /// <summary>The next record the server sends.</summary>
    public ExpandoObject Receive()
    {
        var chunk = new byte[8192];
        mSocket.ReceiveTimeout = (int)SafetyTimeout.TotalMilliseconds;
        while (mTexts.Count == 0)
        {
            var read = mSocket.Receive(chunk);
            if (read == 0)
            {
                throw new IOException("the server closed the connection");
            }

            // the flag byte of each frame header, to see which replies were compressed
            for (var i = 0; i + 6 < read; i++)
            {
                if (chunk[i] == 0xAA && chunk[i + 1] == 0xBB && chunk[i + 2] == 0xCD && chunk[i + 3] == 0xEF)
                {
                    Flags.Add(chunk[i + 6]);
                }
            }

            mFrames.Append(chunk.AsSpan(0, read));
            while (mFrames.TryNext(out var text))
            {
                mTexts.Enqueue(text);
            }
        }

        return Assert.IsType<ExpandoObject>(HaxeUnserializer.Run(mTexts.Dequeue()));
    }

    public ExpandoObject Request(string messageType, params (string Name, object? Value)[] members)
    {
        Send(messageType, members);

        // the server pushes records of its own (the calendar, the day's reward) between replies
        while (true)
        {
            var record = Receive();
            if (record["type"] as string == messageType || record["type"] as string == "error")
            {
                return record;
            }
        }
    }

    /// <summary>The next record of a type, skipping what comes before it.</summary>
    public ExpandoObject WaitFor(string type, string? errorCode = null)
    {
        for (var i = 0; i < 100; i++)
        {
            var record = Receive();
            if (record["type"] as string == type && (errorCode is null || record["errorCode"] as string == errorCode))
            {
                return record;
            }
        }

        throw new InvalidOperationException("no " + type + " came");
    }

    public void Dispose() => mSocket.Dispose();
}
