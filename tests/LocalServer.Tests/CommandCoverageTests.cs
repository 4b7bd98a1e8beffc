using System.Text.RegularExpressions;
using LocalServer.Game;

namespace LocalServer.Tests;

/// <summary>
/// Every command the game's request builders can send has a handler on the local server. The
/// commands are read from the game's own sources, so a new builder without a handler fails here.
/// </summary>
public sealed partial class CommandCoverageTests
{
    // commands written as literals where the game hands them to a connection
    [GeneratedRegex("""\b(?:Send\w*|Request|Direct)\((?:[A-Za-z_.]+, )?"([a-z][A-Za-z]*(?:/[a-z][A-Za-z]*)?\.[a-z][A-Za-z]*)"|\? "([a-z][A-Za-z/]*\.[a-z][A-Za-z]*)" : "([a-z][A-Za-z/]*\.[a-z][A-Za-z]*)"|Send\w*\("([a-z][A-Za-z/]*\.[a-z][A-Za-z]*)",""")]
    private static partial Regex SentCommand();

    private static string GameSources()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var game = Path.Combine(folder.FullName, "src", "Game");
            if (Directory.Exists(Path.Combine(game, "net")))
            {
                return game;
            }
        }

        throw new DirectoryNotFoundException("the game's sources are not above " + AppContext.BaseDirectory);
    }

    public static SortedSet<string> CommandsTheGameSends()
    {
        var commands = new SortedSet<string>(StringComparer.Ordinal)
        {
            // built from constants rather than written out where they are sent
            Velkor.Quill.MessageNames.Ping,
        };
        foreach (var file in Directory.EnumerateFiles(GameSources(), "*.cs", SearchOption.AllDirectories))
        {
            // the VK provider's Request sends the network's API methods, not the game server's commands
            if (file.Contains(Path.Combine("signin", "social", "vk"), StringComparison.Ordinal))
            {
                continue;
            }

            foreach (Match match in SentCommand().Matches(File.ReadAllText(file)))
            {
                foreach (var group in match.Groups.Values.Skip(1).Where(g => g.Success))
                {
                    commands.Add(group.Value);
                }
            }
        }

        return commands;
    }

    [Fact]
    public async Task Every_command_the_request_builders_can_send_has_a_handler()
    {
        await using var server = GameServer.Start();
        var sent = CommandsTheGameSends();

        // the reading must find the builders' commands, or the check below would pass on nothing
        Assert.Superset(new SortedSet<string> { "user.login", "shop.buy", "race.start", "user.setInfo", "chat.getChannels", "common/clan.kick" }, sent);
        var unhandled = sent.Where(c => !server.Handles(c)).ToList();
        Assert.True(unhandled.Count == 0, "no handler for " + string.Join(", ", unhandled));
    }

    [Fact]
    public async Task A_command_nobody_handles_is_answered_and_logged_as_an_error()
    {
        // the server's threads log where they were started: the sink comes first
        var errors = new List<string>();
        using var sink = Engine.EngineLog.AddSink(e =>
        {
            if (e.Text.Contains("no.suchCommand", StringComparison.Ordinal))
            {
                lock (errors)
                {
                    errors.Add(e.Level.ToString());
                }
            }
        });
        await using var server = GameServer.Start();
        using var client = RawGameClient.SignIn(server.GameEndPoint, "200");

        var reply = client.Request("no.suchCommand");

        Assert.Equal("unknownCommand", reply["errorCode"]);
        lock (errors)
        {
            Assert.Contains("Error", errors);
        }
    }
}
