/*
 * Command-line entry point: it declares the options, starts the servers with them and keeps them
 * running until a stop signal arrives. Validators reject bad values during parsing, so the action
 * that starts the servers runs only on accepted input. The action copies the parsed values and one
 * environment variable into a single options object, which must be complete before the servers
 * start. It then waits on the signal token, and leaving the inner block shuts the servers down
 * before the final line is printed.
 */
using System.CommandLine;
using System.Globalization;
using Engine;

namespace LocalServer;

public static class Program
{
    /// <summary>The environment variable that overrides the offer-wall signing text.</summary>
    public const string AppPrizesSecretVariable = "LOCALSERVER_APP_PRIZES_SECRET";

    /// <summary>
    /// Invoke blocks until the asynchronous action has finished, so the process lives as long as
    /// the servers do. A normal stop returns 0.
    /// </summary>
    public static int Main(string[] args)
    {
        var gamePort = new Option<int>("--game-port")
        {
            Description = "TCP port of the game server on loopback (0 picks a free port)",
            DefaultValueFactory = _ => 0,
        };
        // Rejects numbers such as -1 or 70000. The token count is checked first because the option
        // may be absent and take its default.
        gamePort.Validators.Add(result =>
        {
            // a token that is no number at all is reported by the parser itself
            if (result.Tokens.Count == 1
                && int.TryParse(result.Tokens[0].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var port)
                && port is < 0 or > 65535)
            {
                result.AddError("--game-port must be between 0 and 65535");
            }
        });

        var contentPort = new Option<int>("--content-port")
        {
            Description = "HTTP port of the content server on loopback (0 picks a free port)",
            DefaultValueFactory = _ => 0,
        };
        contentPort.Validators.Add(result =>
        {
            // Same rule as for the game port: text that does not parse as an int passes here and
            // is left to the parser.
            if (result.Tokens.Count == 1
                && int.TryParse(result.Tokens[0].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var port)
                && port is < 0 or > 65535)
            {
                result.AddError("--content-port must be between 0 and 65535");
            }
        });

        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Keep the players' world in this folder (default: " + Storage.DataFolders.Default() + ")",
            HelpName = "DIR",
        };

        var moderators = new Option<string[]>("--moderator")
        {
            Description = "A chat moderator, as network code and network id (VK:200); may be given more than once",
            HelpName = "NT:ID",
        };
        moderators.Validators.Add(result =>
        {
            // The pattern wants exactly two non-empty parts: VK:200 passes, while VK, :200 and
            // VK:2:0 fail. Every bad value gets its own error.
            foreach (var token in result.Tokens.Where(t => t.Value.Split(':') is not [{ Length: > 0 }, { Length: > 0 }]))
            {
                result.AddError("--moderator takes a network code and an id, as VK:200, not \"" + token.Value + "\"");
            }
        });

        // crash tests stop the server inside a change's transaction and kill it there
        var holdCommit = new Option<string?>("--hold-commit") { Hidden = true };

        var root = new RootCommand("Local stand-ins for the game's servers, on loopback") { gamePort, contentPort, dataDir, moderators, holdCommit };
        root.SetAction(async parse =>
        {
            // Added before anything starts, and disposed last because usings unwind in reverse, so
            // log lines written during start and shutdown still reach the console.
            using var sink = EngineLog.AddSink(entry => Console.WriteLine(entry.Text));
            // taken before the servers start, so a signal during start still stops them cleanly
            using var signals = new StopSignals();
            var options = new LocalServersOptions();
            options.Game.GamePort = parse.GetValue(gamePort);
            options.Content.Port = parse.GetValue(contentPort);
            // Only a missing option falls back to the default folder; the option itself has no
            // default and yields null.
            options.Game.DataDirectory = parse.GetValue(dataDir) ?? Storage.DataFolders.Default();
            foreach (var moderator in parse.GetValue(moderators) ?? [])
            {
                options.Game.Moderators.Add(moderator);
            }

            // the offer-wall signing text is a secret: it comes from the environment, never from the command line
            if (Environment.GetEnvironmentVariable(AppPrizesSecretVariable) is { Length: > 0 } secret)
            {
                // An unset or empty variable leaves the option's own value in place.
                options.Game.AppPrizesSecret = secret;
            }

            if (parse.GetValue(holdCommit) is { Length: > 0 } held)
            {
                // The hook is installed only when a name was given, and is called with the name of
                // the change about to be committed.
                options.Game.BeforeCommit = what => HoldIf(what, held);
            }

            // The block's end awaits the servers' disposal, so "stopped" is printed only once that
            // has completed.
            await using (var servers = LocalServers.Start(options))
            {
                foreach (var line in servers.Describe())
                {
                    Console.WriteLine(line);
                }

                Console.WriteLine("press Ctrl+C to stop");
                try
                {
                    // The delay never ends by itself; cancelling the token throws, and the empty
                    // catch turns that into the normal way out.
                    await Task.Delay(Timeout.Infinite, signals.Token).ConfigureAwait(false);
                }
                catch (OperationCanceledException)
                {
                }
            }

            Console.WriteLine("stopped");
            return 0;
        });

        try
        {
            // the servers' own signal handling stops them; the parser's would force an exit code
            return root.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
        }
        catch (Exception e) when (e is System.Net.Sockets.SocketException or IOException)
        {
            Console.Error.WriteLine("cannot listen: " + e.Message);
            return 2;
        }
        catch (Storage.WorldDatabaseException e)
        {
            Console.Error.WriteLine("cannot open the world: " + e.Message);
            return 3;
        }
    }

    /// <summary>
    /// Blocks the calling thread for good when the names match exactly, case included, so the hook
    /// does not return. Other names pass straight through.
    /// </summary>
    private static void HoldIf(string what, string held)
    {
        if (what == held)
        {
            // Printed before the sleep, as nothing after it runs; a watching test can tell from
            // this line that the hold has been reached.
            Console.WriteLine("holding " + what);
            Thread.Sleep(Timeout.Infinite);
        }
    }
}
