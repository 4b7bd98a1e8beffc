/*
 * Plays a second racer over real sockets, so that a test can race against it. The constructor
 * registers and logs in on the common connection, AskForRace requests a race, JoinRace opens the
 * race connection named in the server's start record, and Report and Finish send the run there.
 * Nothing is read in the background: replies arrive only while Next waits or when the test calls
 * Poll. Report and Finish need JoinRace to have been called, because the race connection does not
 * exist before it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velkor;
using Velkor.Quill;
using Velkor.Ravenbolt.Net;

namespace Game.Tests.Race;

/// <summary>A second racer on the protocol: signs in, asks for a race, races through the race connection.</summary>
internal sealed class LivePeer : IDisposable
{
    private readonly Connection mCommon;
    private Connection? mRace;
    private readonly string mPassword;

    public LivePeer(IPEndPoint game, string networkId)
    {
        // The hash of the network id serves as the password in registration and in both logins, so
        // the three must use the same value.
        mPassword = Server.CalculateMD5Hash(networkId);
        mCommon = new Connection(game);
        mCommon.Send("user.register", ("name", "VK" + networkId), ("password", mPassword), ("gender", 1), ("networktype", "VK"), ("networkid", networkId));
        // Waits for the reply, so the login cannot overtake the registration it depends on.
        mCommon.Next("user.register");
        mCommon.Send("user.login", ("name", "$VK$"), ("password", mPassword), ("loginNetworkID", networkId));
        Id = (int)mCommon.Next("user.login")["id"]!;
    }

    public int Id { get; }

    /// <summary>
    /// A new list at each call, with the race connection's records after the common ones. Find
    /// takes the last match, so a race record wins over a common one of the same type, whatever
    /// their order of arrival.
    /// </summary>
    public List<ExpandoObject> Seen => [.. mCommon.Seen, .. mRace?.Seen ?? []];

    public void AskForRace() => mCommon.Send("race.start", ("raceType", 0), ("bet", 0), ("betCurrency", 2), ("id", 0));

    /// <summary>Takes the race the server set up and gets ready on the race connection.</summary>
    public void JoinRace(ExpandoObject start)
    {
        mRace = new Connection(new IPEndPoint(IPAddress.Parse((string)start["raceHost"]!), (int)start["racePort"]!));
        mRace.Send("user.login", ("id", Id), ("password", mPassword), ("raceID", start["raceID"]));
        // Readiness is reported only after the server has confirmed the login on this connection.
        mRace.Next("user.login");
        mRace.Send("race.ready");
    }

    public ExpandoObject? Find(string type) => Seen.LastOrDefault(r => r["type"] as string == type);

    public void Poll()
    {
        mCommon.Poll();
        mRace?.Poll();
    }

    /// <summary>
    /// Distance, speed and acceleration travel as whole hundredths, with the rest cut off: 12.5 m
    /// is sent as 1250. Time is in milliseconds.
    /// </summary>
    public void Report(int timeMs, float distance, float speed, float accel) =>
        mRace!.Send("race.report", ("time", timeMs), ("distance", (int)(distance * 100)), ("speed", (int)(speed * 100)), ("accel", (int)(accel * 100)), ("rpm", 5000));

    public void Finish(int timeMs) => mRace!.Send("race.finish", ("log", new List<object?>()), ("speed", 40f), ("timeTo100kph", 6f), ("time", timeMs));

    public void Dispose()
    {
        mCommon.Dispose();
        mRace?.Dispose();
    }

    private sealed class Connection : IDisposable
    {
        private readonly Socket mSocket;
        private readonly FrameAssembler mFrames = new();

        public Connection(IPEndPoint endPoint)
        {
            mSocket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            mSocket.Connect(endPoint);
        }

        public List<ExpandoObject> Seen { get; } = [];

        public void Send(string type, params (string Name, object? Value)[] members)
        {
            var record = new ExpandoObject();
            foreach (var (name, value) in members)
            {
                record[name] = value;
            }

            record["messageType"] = type;
            // The zero byte ends the message; without it the receiver could not tell where one
            // record stops and the next begins.
            mSocket.Send([.. Encoding.UTF8.GetBytes(HaxeSerializer.Run(record)), 0]);
        }

        /// <summary>
        /// Returns the latest record of the type among all received so far, including one that came
        /// before the call. To wait for a second reply of the same type, this method is not enough.
        /// </summary>
        public ExpandoObject Next(string type)
        {
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
            while (DateTime.UtcNow < deadline)
            {
                // The wait is in microseconds, so the loop wakes at least about every 20 ms to
                // check the deadline.
                mSocket.Poll(20_000, SelectMode.SelectRead);
                Poll();
                if (Seen.FindLast(r => r["type"] as string == type) is { } found)
                {
                    return found;
                }
            }

            throw new TimeoutException("no " + type);
        }

        /// <summary>
        /// Takes only the bytes already there and so does not block. A message cut by the end of a
        /// chunk stays in mFrames until a later read completes it.
        /// </summary>
        public void Poll()
        {
            var chunk = new byte[8192];
            while (mSocket.Available > 0)
            {
                int read = mSocket.Receive(chunk);
                mFrames.Append(chunk.AsSpan(0, read));
                while (mFrames.TryNext(out var text))
                {
                    Seen.Add((ExpandoObject)HaxeUnserializer.Run(text)!);
                }
            }
        }

        public void Dispose() => mSocket.Dispose();
    }
}
