/*
 * Checks the string tables the content server hands to the game, both as downloaded over HTTP and
 * as built by CommunityTexts.For. The HTTP tests start a content server and fetch the properties
 * of one language, while the last test passes a small file straight to the builder to see which
 * keys it adds.
 */
using System.Net;
using LocalServer.Content;

namespace LocalServer.Tests;

/// <summary>The served texts name what the championship map, the boards, clans, chat and the log look up, and leave the game's own texts alone.</summary>
public sealed class CommunityTextsTests
{
    /// <summary>
    /// One client for all cases, with a limit so that a server that does not answer fails the test
    /// instead of hanging it.
    /// </summary>
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(20) };

    [Theory]
    [InlineData("en", "\u0421HAMPIONSHIP_DISTANCE_LONG=1600 m")]
    [InlineData("ru", "\u0421HAMPIONSHIP_DISTANCE_SHORT=402 м")]
    [InlineData("en", "PDA_LOG_track.medal=")]
    [InlineData("en", "CLAN_LEAGUE_e_league=")]
    public async Task The_served_strings_carry_the_keys_the_new_screens_read(string language, string line)
    {
        // Only texts are fetched here, so the game endpoint merely has to be given and no game
        // server is started.
        await using var server = ContentServer.Start(new ContentServerOptions { GameEndPoint = new IPEndPoint(IPAddress.Loopback, 1) });

        var text = await Http.GetStringAsync(new Uri(server.BaseUrl + "/rb2/mobile/locale/" + language + "/strings.properties"));

        // The leading line break ties the match to the start of a line, so a longer key that ends
        // the same way does not pass.
        Assert.Contains("\n" + line, text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public async Task The_reward_per_friend_the_phone_shows_is_the_one_the_server_pays(string language)
    {
        await using var server = ContentServer.Start(new ContentServerOptions { GameEndPoint = new IPEndPoint(IPAddress.Loopback, 1) });

        var text = await Http.GetStringAsync(new Uri(server.BaseUrl + "/rb2/mobile/locale/" + language + "/strings.properties"));

        var lines = text.Split('\n').Where(l => l.StartsWith("PDA_FRINEDS_REWARD_VALUE=", StringComparison.Ordinal)).ToList();
        // Comparing the whole list also fails when the key is served twice, and the amount comes
        // from the price the server uses.
        Assert.Equal(["PDA_FRINEDS_REWARD_VALUE=" + LocalServer.Game.Data.Prices.FriendRewardEU.ToString(System.Globalization.CultureInfo.InvariantCulture)], lines);
    }

    [Fact]
    public void A_key_the_file_has_is_not_served_twice_and_the_log_has_a_text_for_every_type_the_server_writes()
    {
        // The second argument plays the game's own file. It has RACE_TRACK_NO_CAR, so that key
        // must not be added again, while the absent RACE_TRACK_WRONG_CAR must be.
        var added = CommunityTexts.For("en", "RACE_TRACK_NO_CAR=Get a car first\nOTHER=1\n");

        Assert.DoesNotContain("RACE_TRACK_NO_CAR=", added, StringComparison.Ordinal);
        Assert.Contains("RACE_TRACK_WRONG_CAR=", added, StringComparison.Ordinal);
        Assert.Contains("\nPDA_FRINEDS_REWARD_VALUE=" + LocalServer.Game.Data.Prices.FriendRewardEU + "\n", added, StringComparison.Ordinal);
        // Runs over the server's own list of types, so a type added there without a text fails
        // here.
        foreach (var type in LocalServer.Game.Community.LogTypes.All)
        {
            Assert.Contains("\nPDA_LOG_" + type + "=", added, StringComparison.Ordinal);
        }
    }
}
