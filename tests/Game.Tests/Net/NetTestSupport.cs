/*
 * Shared helpers for the network tests: bounded waiting, log capture, a scripted server and a
 * record builder. Wait drives the frame step that a test passes in, and its Safety time also
 * bounds the blocking accept and receive of ScriptedPeer. The peer speaks raw bytes outward
 * through Send, and turns the client's bytes back into records through its splitter and the Haxe
 * reader.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Engine;
using LocalServer.Game;
using Velkor;
using Velkor.Quill;

namespace Game.Tests.Net;

internal static class Wait
{
    /// <summary>Only a safety net: loopback answers come in milliseconds.</summary>
    public static readonly TimeSpan Safety = TimeSpan.FromSeconds(60);

    /// <summary>Runs the per-frame step until the condition holds; fails after the safety time.</summary>
    public static void Until(Func<bool> condition, Action frame, string what)
    {
        var deadline = DateTime.UtcNow + Safety;
        while (true)
        {
            // The step runs before the check, so at least one frame passes even if the condition
            // already holds.
            frame();
            if (condition())
            {
                return;
            }

            // Checked only after the condition has failed, so a success on the last pass still
            // counts.
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            Thread.Sleep(2);
        }
    }

    /// <summary>Runs the per-frame step a few more times, for things that must not happen.</summary>
    public static void Frames(Action frame, int count = 20)
    {
        // With the default count the loop lasts at least about 100 ms, 20 steps with 5 ms after
        // each.
        for (var i = 0; i < count; i++)
        {
            frame();
            Thread.Sleep(5);
        }
    }
}

/// <summary>Collects the log lines written while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<string> mLines = new();
    private readonly IDisposable mSink;

    public LogCapture()
    {
        mSink = EngineLog.AddSink(entry => mLines.Enqueue(entry.Text));
    }

    public IReadOnlyCollection<string> Lines => mLines;

    public bool Contains(string text) => mLines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose() => mSink.Dispose();
}

/// <summary>A hand-driven server: accepts one client and writes whatever bytes a test wants.</summary>
internal sealed class ScriptedPeer : IDisposable
{
    private readonly Socket mListener;
    private readonly ClientMessageSplitter mSplitter = new();
    private readonly Queue<ExpandoObject> mMessages = new();
    private Socket? mClient;

    public ScriptedPeer(int backlog = 8)
    {
        mListener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 makes the system pick a free port, which Port then reads back. Tests can
        // therefore run side by side without agreeing on numbers.
        mListener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        mListener.Listen(backlog);
    }

    public int Port => ((IPEndPoint)mListener.LocalEndPoint!).Port;

    /// <summary>
    /// Accepts on first use and keeps the socket, so Send, Receive and CloseClient share one
    /// connection. The first use blocks until a client connects or the safety time runs out.
    /// </summary>
    public Socket Client => mClient ??= Accept();

    public void Send(byte[] bytes) => Client.Send(bytes);

    public void SendRecord(ExpandoObject record, int compressAbove = ServerFrameWriter.DefaultCompressAbove) =>
        Send(ServerFrameWriter.Encode(HaxeSerializer.Run(record), compressAbove));

    /// <summary>The next message the client wrote.</summary>
    public ExpandoObject Receive()
    {
        Client.ReceiveTimeout = (int)Wait.Safety.TotalMilliseconds;
        var chunk = new byte[4096];
        // One read may complete no message, one or several. With none the loop reads on, and
        // extras stay in mMessages for later calls, so messages come out in the order they were
        // written.
        while (mMessages.Count == 0)
        {
            var read = Client.Receive(chunk);
            // A read of zero bytes means the other side has closed, so no further message can
            // come.
            if (read == 0)
            {
                throw new IOException("the client closed the connection");
            }

            foreach (var text in mSplitter.Append(chunk.AsSpan(0, read)))
            {
                mMessages.Enqueue(Assert.IsType<ExpandoObject>(HaxeUnserializer.Run(text)));
            }
        }

        return mMessages.Dequeue();
    }

    public void CloseClient() => Client.Close();

    public void Dispose()
    {
        // Uses the field, not Client, so that disposing a peer nobody connected to does not wait
        // for a connection.
        mClient?.Dispose();
        mListener.Dispose();
    }

    private Socket Accept()
    {
        var accept = mListener.AcceptAsync();
        Assert.True(accept.Wait(Wait.Safety), "the client never connected");
        return accept.Result;
    }
}

internal static class Records
{
    public static ExpandoObject Make(params (string Name, object? Value)[] members)
    {
        var record = new ExpandoObject();
        foreach (var (name, value) in members)
        {
            // Members are set in argument order, which tests that compare member name lists rely
            // on.
            record[name] = value;
        }

        return record;
    }
}
