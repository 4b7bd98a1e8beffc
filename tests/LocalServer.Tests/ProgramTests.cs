/*
 * Runs the program's entry point in-process and checks its exit code and console text, then checks
 * the address list of servers started directly. Run swaps the process-wide console writers, which
 * is why the tests sit in a collection that does not run in parallel with others.
 */
namespace LocalServer.Tests;

[Collection(nameof(ConsoleCollection))]
public class ProgramTests
{
    private static (int Code, string Output) Run(params string[] args)
    {
        var output = new StringWriter();
        var original = Console.Out;
        var originalError = Console.Error;
        Console.SetOut(output);
        Console.SetError(output);
        try
        {
            // Tuple elements are evaluated left to right, so Main has finished writing before the
            // output is read.
            return (Program.Main(args), output.ToString());
        }
        finally
        {
            // Restored in the finally block so that an exception from Main cannot leave later
            // tests writing into this buffer.
            Console.SetOut(original);
            Console.SetError(originalError);
        }
    }

    [Fact]
    public void Help_names_the_game_port_option()
    {
        var (code, output) = Run("--help");

        Assert.Equal(0, code);
        Assert.Contains("--game-port", output, StringComparison.Ordinal);
        Assert.Contains("--moderator", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers a port above 65535, a port that is not a number, an unknown option and a refused
    /// moderator value. Each must give a nonzero code and some text.
    /// </summary>
    [Theory]
    [InlineData("--game-port", "70000")]
    [InlineData("--game-port", "abc")]
    [InlineData("--no-such-option")]
    [InlineData("--moderator", "200")]
    public void Bad_arguments_fail_with_a_message(params string[] args)
    {
        var (code, output) = Run(args);

        Assert.NotEqual(0, code);
        Assert.False(string.IsNullOrWhiteSpace(output));
    }

    [Fact]
    public async Task The_servers_describe_every_address_they_listen_on()
    {
        await using var servers = LocalServers.Start();

        var lines = servers.Describe().ToList();

        Assert.Equal(6, lines.Count);
        Assert.Contains("content server: " + servers.Content.BaseUrl, lines);
        Assert.Contains("image server: " + servers.Content.BaseUrl + "/upload/", lines);
        Assert.Contains("world: in memory, kept for this run only", lines);
        Assert.Contains(lines, l => l.StartsWith("game server: 127.0.0.1:" + servers.Game.GameEndPoint.Port, StringComparison.Ordinal));
        // The described port must be the one really bound, so it cannot be 0.
        Assert.NotEqual(0, servers.Game.GameEndPoint.Port);
    }
}

[CollectionDefinition(nameof(ConsoleCollection), DisableParallelization = true)]
public class ConsoleCollection
{
}
