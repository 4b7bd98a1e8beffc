/*
 * Checks how ServerChoice picks a host by load and how ConfigsLoader cleans addresses and reads
 * server lists. NextInt is replaced in the choice tests, so every draw is known.
 */
using ravenbolt;
using Velkor;

namespace Game.Tests.Signin;

public sealed class ServerChoiceTests
{
    private static List<ExpandoObject> List(params int[] counts) =>
        counts.Select((c, i) => new ExpandoObject { ["cnt"] = c, ["host"] = "h" + i }).ToList();

    /// <summary>
    /// With {30, 70}, draws 0 to 69 give h0 and 70 gives h1, so h0's share equals the other
    /// server's count. {70, 30} with draw 10 gives h1: the less loaded server comes first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 1 }, 0, "h0")]
    [InlineData(new[] { 0, 0, 1 }, 2, "h2")]
    [InlineData(new[] { 100, 10, 200 }, 999, "h1")]
    [InlineData(new[] { 30, 70 }, 0, "h0")]
    [InlineData(new[] { 30, 70 }, 69, "h0")]
    [InlineData(new[] { 30, 70 }, 70, "h1")]
    [InlineData(new[] { 70, 30 }, 10, "h1")]
    [InlineData(new[] { 500 }, 123, "h0")]
    public void Lightly_loaded_servers_are_preferred(int[] counts, int draw, string host)
    {
        // The clamp keeps a draw such as 999 inside the bound, making it the highest one possible.
        GameState.Current.ServerChoice.NextInt = bound => Math.Min(draw, bound - 1);
        Assert.Equal(host, ServerChoice.Choose(List(counts))["host"]);
    }

    [Fact]
    public void With_three_busy_servers_only_the_two_least_loaded_can_be_drawn()
    {
        var seen = new HashSet<string>();
        var list = List(40, 50, 45);
        // Draws 0 to 134 cover 40 + 50 + 45 values, yet h1, the busiest, must never appear.
        for (var r = 0; r < 135; r++)
        {
            GameState.Current.ServerChoice.NextInt = _ => r;
            seen.Add((string)ServerChoice.Choose(list)["host"]!);
        }

        Assert.Equal(["h0", "h2"], seen.Order());
    }

    /// <summary>
    /// A slash in first position has no address before it, so that text is left whole.
    /// </summary>
    [Theory]
    [InlineData("2001:db8::1/64", "2001:db8::1")]
    [InlineData("/64", "/64")]
    [InlineData("::1", "::1")]
    public void An_ipv6_prefix_length_is_cut(string given, string used) => Assert.Equal(used, ConfigsLoader.CutPrefixLength(given));

    [Theory]
    [InlineData("[{\"cnt\":1,\"host\":\"a\",\"port\":1}]", 1)]
    [InlineData("[]", 0)]
    [InlineData("{\"cnt\":1}", 0)]
    [InlineData("[1,2]", 0)]
    [InlineData("not json", 0)]
    [InlineData("", 0)]
    public void Server_lists_that_are_no_list_of_records_read_as_empty(string text, int count) =>
        Assert.Equal(count, ConfigsLoader.ParseServerList(text).Count);
}
