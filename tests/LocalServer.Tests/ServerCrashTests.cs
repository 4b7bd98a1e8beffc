/*
 * Runs the server program as a child process, kills it at chosen points around a race reward and
 * starts it again on the same folder to compare the player's money and race count. The first of
 * three processes is told to hold at the reward's commit, so the kill lands inside it; the other
 * two run without a hold. The process's output callbacks fill a blocking queue, which WaitForLine
 * drains to find the game port and the hold message. Money and RaceToTheLine sign in as the same
 * player, so what one process kept can be read from the next.
 */
using System.Diagnostics;
using System.Net;
using System.Text.RegularExpressions;

namespace LocalServer.Tests;

/// <summary>
/// The server process killed in the middle of a race reward, and right after one: started again on
/// the same folder, the world opens and the money is the money from before or after the reward.
/// </summary>
public sealed partial class ServerCrashTests : IDisposable
{
    /// <summary>
    /// Limits one WaitForLine call, not the whole test: each call counts its own sixty seconds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string mFolder = Directory.CreateTempSubdirectory("crash-tests").FullName;

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    [GeneratedRegex(@"^game server: 127\.0\.0\.1:(\d+)")]
    private static partial Regex GameLine();

    /// <summary>The server program on its own, on free ports, keeping its world in the test's folder.</summary>
    private sealed class ServerProcess : IDisposable
    {
        private readonly Process mProcess;
        private readonly BlockingQueue mLines = new();

        public ServerProcess(string folder, string? holdCommit)
        {
            // Uses the dotnet host named in the environment; an unset or empty variable falls back
            // to whichever dotnet the PATH finds.
            var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
            {
                // Redirecting the streams needs UseShellExecute to be false; Process.Start throws
                // otherwise.
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add(typeof(LocalServers).Assembly.Location);
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(folder);
            if (holdCommit is not null)
            {
                info.ArgumentList.Add("--hold-commit");
                info.ArgumentList.Add(holdCommit);
            }

            mProcess = Process.Start(info)!;
            // Both streams feed one queue, so a waited-for line may come from either. The handlers
            // are attached before reading begins, so that no early line is lost.
            mProcess.OutputDataReceived += (_, e) => mLines.Add(e.Data);
            mProcess.ErrorDataReceived += (_, e) => mLines.Add(e.Data);
            mProcess.BeginOutputReadLine();
            mProcess.BeginErrorReadLine();
            var port = int.Parse(GameLine().Match(WaitForLine(l => GameLine().IsMatch(l))).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            GameEndPoint = new IPEndPoint(IPAddress.Loopback, port);
        }

        public IPEndPoint GameEndPoint { get; }

        /// <summary>
        /// Takes lines off the queue until one is wanted. The lines passed over are gone, so
        /// successive waits must follow the order in which the server writes.
        /// </summary>
        public string WaitForLine(Func<string, bool> wanted)
        {
            // One deadline covers the whole search, so a server that keeps writing other lines
            // cannot prolong the wait.
            var deadline = DateTime.UtcNow + Patience;
            while (mLines.Take(deadline) is { } line)
            {
                if (wanted(line))
                {
                    return line;
                }
            }

            // Reached only when the queue gave null at the deadline; the exit code tells a server
            // that died from one that is merely slow.
            throw new TimeoutException("the server never wrote the line waited for" + (mProcess.HasExited ? "; it exited with " + mProcess.ExitCode : string.Empty));
        }

        /// <summary>As a crash or a power cut would: no chance to finish anything.</summary>
        public void Kill()
        {
            mProcess.Kill(entireProcessTree: true);
            // Kill only asks for the end. Waiting for it matters because the next server opens the
            // same folder.
            mProcess.WaitForExit();
        }

        public void Dispose()
        {
            // Also ends the server when an assertion fails before the test's own kill; after that
            // kill only the handle is left to release.
            if (!mProcess.HasExited)
            {
                Kill();
            }

            mProcess.Dispose();
        }
    }

    private sealed class BlockingQueue
    {
        private readonly Queue<string> mQueue = new();

        public void Add(string? line)
        {
            lock (mQueue)
            {
                // Process reports the end of a stream as null data, which must not enter the
                // queue: Take's null means that time ran out.
                if (line is not null)
                {
                    mQueue.Enqueue(line);
                    Monitor.PulseAll(mQueue);
                }
            }
        }

        /// <summary>
        /// Hands out the oldest line, waiting for one if there is none, or returns null once the
        /// deadline has passed.
        /// </summary>
        public string? Take(DateTime deadline)
        {
            lock (mQueue)
            {
                // The count is checked again after every wake-up, because another taker may have
                // emptied the queue, and the time left is worked out anew each round.
                while (mQueue.Count == 0)
                {
                    var left = deadline - DateTime.UtcNow;
                    if (left <= TimeSpan.Zero || !Monitor.Wait(mQueue, left))
                    {
                        return null;
                    }
                }

                return mQueue.Dequeue();
            }
        }
    }

    /// <summary>
    /// Reads over a connection of its own, so it shows what the server answers now and leaves a
    /// racing client's messages alone. Single fails the test if race.count is missing or listed
    /// twice.
    /// </summary>
    private static (int RU, int Races) Money(ServerProcess server)
    {
        using var client = RawGameClient.SignIn(server.GameEndPoint, "500");
        var info = client.Request("user.info");
        var variables = ((System.Collections.IList)info["variables"]!).Cast<Velkor.ExpandoObject>();
        return ((int)info["moneyRU"]!, (int)variables.Single(v => v["name"] as string == "race.count")["value"]!);
    }

    /// <summary>
    /// Stops right after sending the finish, without waiting for the result, so the caller can
    /// choose when to kill the server. The caller owns the returned client and disposes it.
    /// </summary>
    private static RawGameClient RaceToTheLine(ServerProcess server, int bet)
    {
        var client = RawGameClient.SignIn(server.GameEndPoint, "500");
        var start = client.Request("race.start", ("raceType", 0), ("bet", bet), ("betCurrency", 0));
        // An "inPool" answer is not the start itself; that follows as a later message under the
        // same name.
        if (start["errorCode"] as string == "inPool")
        {
            start = client.WaitFor("race.start");
        }

        Assert.Equal("ok", start["errorCode"]);
        Assert.Equal("ok", client.Request("race.ready")["errorCode"]);
        client.WaitFor("race.go");
        client.Send("race.finish", ("time", 600000f), ("speed", 100f), ("timeTo100kph", 9f));
        return client;
    }

    [Fact]
    public void A_kill_inside_the_reward_keeps_the_money_from_before_and_a_kill_after_it_the_money_from_after()
    {
        (int RU, int Races) before;
        using (var first = new ServerProcess(mFolder, holdCommit: "race reward"))
        {
            before = Money(first);
            using var racer = RaceToTheLine(first, bet: 300);
            // This line shows that the server has reached the reward's commit. A kill before it
            // could land ahead of the reward and prove nothing about it.
            first.WaitForLine(l => l == "holding race reward");
            first.Kill();
        }

        (int RU, int Races) after;
        using (var second = new ServerProcess(mFolder, holdCommit: null))
        {
            // Compares money and race count together, so a reward kept by halves fails here.
            Assert.Equal(before, Money(second));

            // a slow time loses the stake; the reward is kept once the result is out
            using var racer = RaceToTheLine(second, bet: 300);
            racer.WaitFor("race.finished");
            after = Money(second);
            // If the player had 1000 and 4 races before, 700 and 5 are expected now.
            Assert.Equal((before.RU - 300, before.Races + 1), after);
            second.Kill();
        }

        // The second server was killed, not stopped, so this one finds only what had reached the
        // folder by then.
        using var third = new ServerProcess(mFolder, holdCommit: null);
        Assert.Equal(after, Money(third));
    }
}
