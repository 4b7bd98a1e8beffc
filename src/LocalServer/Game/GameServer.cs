using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using LocalServer.Game.Community;
using LocalServer.Game.Data;
using LocalServer.Game.Handlers;
using LocalServer.Game.Lottery;
using LocalServer.Game.Payments;
using LocalServer.Game.Race;
using LocalServer.Storage;
using Velkor;
using Velkor.Quill;

namespace LocalServer.Game;

/// <summary>
/// The local game server: three TCP listeners on loopback (main, chat, race), each also on ::1
/// when the machine has IPv6, speaking the real framing. One handler class per area; a message
/// type nobody handles is answered with an error word.
/// </summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly Dictionary<string, GameHandler> mHandlers = new(StringComparer.Ordinal);
    private readonly List<Listener> mListeners = [];
    private readonly ConcurrentDictionary<int, GameSession> mSessions = new();
    private readonly CancellationTokenSource mStop = new();
    private readonly List<Task> mTasks = [];
    private ITimer? mTicker;

    private GameServer(GameServerOptions options, WorldDatabase world)
    {
        Options = options;
        Recorder = new MessageRecorder(options.RecordWindow, options.RecordChars);
        World = world;
        Players = new PlayerStore(world);
        Notices = new ProgressNotices(this);
        Data = new GameData(world, options.Clock) { Committed = (data, before) => Notices.AfterCommit(data, before) };
        Clans = new ClanStore(world);
        Community = new CommunityServices(this);
        new UserHandlers(this).Register(mHandlers);
        new ActivityHandlers().Register(mHandlers);
        Races = new RaceDirector(this);
        new RaceHandlers(Races).Register(mHandlers);
        new TrackHandlers(this, Races).Register(mHandlers);
        new ChatHandlers(this).Register(mHandlers);
        new ShopHandlers(this).Register(mHandlers);
        new GarageHandlers(this).Register(mHandlers);
        new CustomizeHandlers(this).Register(mHandlers);
        new SocialHandlers(this).Register(mHandlers);
        new ClanHandlers(this).Register(mHandlers);
        new TournamentHandlers(this).Register(mHandlers);
        new RatingHandlers(this).Register(mHandlers);
        new FriendHandlers(this).Register(mHandlers);
        new LogHandlers(this).Register(mHandlers);
        new OfferHandlers(this).Register(mHandlers);
        new ProgressHandlers(this).Register(mHandlers);
        new LotteryHandlers(this).Register(mHandlers);
        new PaymentHandlers(this).Register(mHandlers);
        DataHandlers = new DataHandlers(this);
        DataHandlers.Register(mHandlers);
    }

    public delegate void GameHandler(GameSession session, ExpandoObject request);

    public GameServerOptions Options { get; }

    public TimeProvider Clock => Options.Clock;

    /// <summary>Where the players' world is kept: a file in the data folder, or memory when none was given.</summary>
    public WorldDatabase World { get; }

    public PlayerStore Players { get; }

    /// <summary>Each player's game: money, cars, parts, gadgets; and the rival drivers.</summary>
    public GameData Data { get; }

    public ClanStore Clans { get; }

    /// <summary>Where the lottery's prizes come from; tests line them up.</summary>
    public LotteryDraws LotteryDraws { get; } = new();

    internal ProgressNotices Notices { get; }

    /// <summary>What players share: boards, championship, tournament, chat, event log, friends' requests.</summary>
    public CommunityServices Community { get; }

    /// <summary>The one-time keys that let a player's pictures onto the image server.</summary>
    public UploadKeys UploadKeys { get; } = new();

    internal DataHandlers DataHandlers { get; }

    public GameServerScript Script { get; } = new();

    /// <summary>Races: the pool, bot runs, live races, results and what they win.</summary>
    public RaceDirector Races { get; }

    public IPEndPoint GameEndPoint => EndPoint(ServerRole.Common, AddressFamily.InterNetwork)!;

    public IPEndPoint ChatEndPoint => EndPoint(ServerRole.Chat, AddressFamily.InterNetwork)!;

    public IPEndPoint RaceEndPoint => EndPoint(ServerRole.Race, AddressFamily.InterNetwork)!;

    public IPEndPoint? GameEndPoint6 => EndPoint(ServerRole.Common, AddressFamily.InterNetworkV6);

    public IPEndPoint? ChatEndPoint6 => EndPoint(ServerRole.Chat, AddressFamily.InterNetworkV6);

    public IPEndPoint? RaceEndPoint6 => EndPoint(ServerRole.Race, AddressFamily.InterNetworkV6);

    /// <summary>The last messages read, up to the recorder's window.</summary>
    public MessageRecorder Recorder { get; }

    /// <summary>The messages the recorder holds now, in arrival order per connection.</summary>
    public IReadOnlyCollection<ReceivedMessage> Received => Recorder.Snapshot();

    public IEnumerable<GameSession> Sessions => mSessions.Values.Where(s => !s.Closed);

    /// <summary>Opens the world and starts listening.</summary>
    /// <exception cref="WorldDatabaseException">The world's file cannot be used; nothing was changed in it.</exception>
    public static GameServer Start(GameServerOptions? options = null)
    {
        options ??= new GameServerOptions();
        var world = options.DataDirectory is { } folder ? WorldDatabase.Open(folder) : WorldDatabase.InMemory();
        if (world.FilePath is { } path)
        {
            ServerLog.Log("[GameServer] world kept in " + path);
        }

        world.BeforeCommit = options.BeforeCommit;
        var server = new GameServer(options, world);
        try
        {
            server.Listen(ServerRole.Common, server.Options.GamePort);
            server.Listen(ServerRole.Chat, server.Options.ChatPort);
            server.Listen(ServerRole.Race, server.Options.RacePort);
            if (options.TickPeriod > TimeSpan.Zero && options.TickPeriod != Timeout.InfiniteTimeSpan)
            {
                server.mTicker = options.Clock.CreateTimer(_ => server.SafeTick(), null, options.TickPeriod, options.TickPeriod);
            }
        }
        catch
        {
            server.StopListeners();
            world.Dispose();
            throw;
        }

        return server;
    }

    /// <summary>Pushes the day's reward to players whose day turned while they play; runs every <see cref="GameServerOptions.TickPeriod"/>.</summary>
    public void Tick() => DataHandlers.Tick();

    /// <summary>True when a message of that type has a handler.</summary>
    public bool Handles(string messageType) => mHandlers.ContainsKey(messageType);

    /// <summary>Sends a record to every open connection of the player on the given listener.</summary>
    public int Push(int userId, ExpandoObject record, ServerRole role = ServerRole.Common) =>
        SendTo(s => s.Role == role && s.Player?.Id == userId, s => s.Send(record));

    /// <summary>Writes raw bytes to every open connection on the given listener.</summary>
    public int SendRaw(ServerRole role, byte[] bytes) => SendTo(s => s.Role == role, s => s.SendRaw(bytes));

    /// <summary>
    /// Makes every open connection on the listener fall silent in the middle of a frame, as a server
    /// that hangs with its sockets open: half of a reply goes out, then nothing.
    /// </summary>
    public int Stall(ServerRole role)
    {
        var frame = ServerFrameWriter.Encode(HaxeSerializer.Run(Replies.Make("ok", ("type", "user.info"))));
        return SendTo(s => s.Role == role, s => s.Stall(frame.AsSpan(0, frame.Length / 2)));
    }

    /// <summary>Closes every open connection on the given listener.</summary>
    public int CloseSessions(ServerRole role) => SendTo(s => s.Role == role, s => s.Close());

    public async ValueTask DisposeAsync()
    {
        await mStop.CancelAsync().ConfigureAwait(false);
        if (mTicker is not null)
        {
            await mTicker.DisposeAsync().ConfigureAwait(false);
        }

        StopListeners();
        foreach (var session in mSessions.Values)
        {
            session.Abort();
        }

        Task[] tasks;
        lock (mTasks)
        {
            // the accept loops add to the list until they see the stop
            tasks = [.. mTasks];
        }

        try
        {
            await Task.WhenAll(tasks).WaitAsync(TimeSpan.FromSeconds(10)).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or TimeoutException or SocketException or ObjectDisposedException)
        {
        }

        mStop.Dispose();
        World.Dispose();
    }

    internal void Handle(GameSession session, string text)
    {
        if (session.Stalled)
        {
            return;
        }

        object? value;
        try
        {
            value = HaxeUnserializer.Run(text);
        }
#pragma warning disable CA1031 // a broken message is answered, never fatal
        catch (Exception e)
#pragma warning restore CA1031
        {
            ServerLog.LogWarning("[GameServer] unreadable message on " + session.Role + ": " + e.Message);
            session.Send(Replies.Make("badMessage", ("type", "error")));
            return;
        }

        if (value is not ExpandoObject request)
        {
            ServerLog.LogWarning("[GameServer] message on " + session.Role + " is not a record");
            session.Send(Replies.Make("badMessage", ("type", "error")));
            return;
        }

        var type = request[MessageNames.MessageType] as string ?? string.Empty;
        Recorder.Add(new ReceivedMessage(session.Role, type, request, session.Player?.Id), text.Length);
        if (type != MessageNames.Ping)
        {
            ServerLog.Log("[GameServer] " + session.Role + " <- " + LogText.Cap(type, 200) + " " + LogRedactor.ToSafeJSON(request));
        }

        if (!mHandlers.TryGetValue(type, out var handler))
        {
            ServerLog.LogError("[GameServer] unknown message type \"" + LogText.Cap(type, 200) + "\" on " + session.Role + ": answered unknownCommand");
            session.Reply(request, Replies.Make("unknownCommand"));
            return;
        }

        try
        {
            handler(session, request);
        }
#pragma warning disable CA1031 // a handler fault is the server's own; the client gets an answer
        catch (Exception e)
#pragma warning restore CA1031
        {
            ServerLog.LogError("[GameServer] handler of \"" + LogText.Cap(type, 200) + "\" failed: " + e);
            session.Reply(request, Replies.Make("serverError"));
        }
    }

    private void SafeTick()
    {
        try
        {
            Tick();
        }
#pragma warning disable CA1031 // a failed round is tried again at the next one
        catch (Exception e)
#pragma warning restore CA1031
        {
            ServerLog.LogError("[GameServer] tick failed: " + e.Message);
        }
    }

    private int SendTo(Func<GameSession, bool> filter, Action<GameSession> action)
    {
        var count = 0;
        foreach (var session in Sessions.Where(filter).ToList())
        {
            action(session);
            count++;
        }

        return count;
    }

    private IPEndPoint? EndPoint(ServerRole role, AddressFamily family) =>
        mListeners.FirstOrDefault(l => l.Role == role && l.Socket.AddressFamily == family)?.EndPoint;

    /// <summary>Connections the kernel queues before they are accepted; it caps this at its own limit.</summary>
    public const int ListenBacklog = 4096;

    private void Listen(ServerRole role, int port)
    {
        mListeners.Add(Open(role, IPAddress.Loopback, port));
        if (Options.ListenIPv6 && Socket.OSSupportsIPv6)
        {
            try
            {
                mListeners.Add(Open(role, IPAddress.IPv6Loopback, port));
            }
            catch (SocketException e)
            {
                ServerLog.LogWarning("[GameServer] no IPv6 listener for " + role + ": " + e.Message);
            }
        }
    }

    private Listener Open(ServerRole role, IPAddress address, int port)
    {
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(address, port));
            // a crowd that connects at once must not overflow the queue into SYN retries
            socket.Listen(ListenBacklog);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        var listener = new Listener(role, socket, (IPEndPoint)socket.LocalEndPoint!);
        mTasks.Add(Task.Run(() => AcceptLoop(listener)));

        return listener;
    }

    private async Task AcceptLoop(Listener listener)
    {
        while (!mStop.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await listener.Socket.AcceptAsync(mStop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            var session = new GameSession(this, listener.Role, client);
            mSessions[session.Id] = session;

            // the session reads and answers on the pool: a first message already waiting would otherwise be
            // read and handled here, and the rest of a crowd connecting at once would wait for it
            var run = Task.Run(() => session.RunAsync(mStop.Token)).ContinueWith(
                _ => mSessions.TryRemove(session.Id, out GameSession? _), TaskScheduler.Default);
            ServerLog.Log("[GameServer] " + listener.Role + " connection " + session.Id.ToString(CultureInfo.InvariantCulture)
                + " from " + client.RemoteEndPoint);
            lock (mTasks)
            {
                mTasks.RemoveAll(t => t.IsCompleted);
                mTasks.Add(run);
            }
        }
    }

    private void StopListeners()
    {
        foreach (var listener in mListeners)
        {
            listener.Socket.Dispose();
        }
    }

    private sealed record Listener(ServerRole Role, Socket Socket, IPEndPoint EndPoint);
}
