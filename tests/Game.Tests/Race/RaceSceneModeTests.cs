/*
 * Checks which request the race scene sends on loading, and with which fields, for each way a race
 * can be chosen. A test first fills the static Global fields or Facade.Race, then calls Asked,
 * which loads the scene and returns the data of the one matching message. The 60-second pool wait
 * set in InitializeAsync keeps the server from going on to a bot race meanwhile.
 */
using Engine;
using Game.Tests.Net;
using LocalServer.Game;
using Velkor;
using Velkor.Ravenbolt;

namespace Game.Tests.Race;

/// <summary>What the race scene asks the server for, by the mode and stake the choosers left.</summary>
public sealed class RaceSceneModeTests : FacadeTestBase
{
    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        RaceSceneBuilder.Register();
        Game.Races.PoolWait = TimeSpan.FromSeconds(60);
        ConnectAndLogIn("350");
    }

    /// <summary>
    /// The choice must be in place before this call, because loading the scene is what triggers the
    /// request. A wrong request type shows up as a timeout named after the expected one.
    /// </summary>
    private ExpandoObject Asked(string type)
    {
        Facade.Race.Active = true;
        SceneManager.LoadScene(RaceSceneBuilder.SceneName);
        Until(() => Received(ServerRole.Common, type).Count == 1, type);
        return Received(ServerRole.Common, type)[0].Data;
    }

    /// <summary>
    /// A stake of 0 or below becomes bet 0 in currency 2, whatever the eur flag says; a positive
    /// stake keeps its amount, with currency 1 for eur and 0 otherwise.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 0, 2)]
    [InlineData(-5, true, true, 0, 2)]
    [InlineData(100, false, false, 100, 0)]
    [InlineData(100, true, true, 100, 1)]
    public void A_pool_race_sends_the_stake_or_a_free_race(int stake, bool eur, bool isLong, int bet, int currency)
    {
        Global.race_bet = stake;
        Global.race_bet_eur = eur;
        Global.race_distance_long = isLong;

        var start = Asked("race.start");

        Assert.Equal(bet, start["bet"]);
        Assert.Equal(currency, start["betCurrency"]);
        Assert.Equal(isLong ? 1 : 0, start["raceType"]);
    }

    [Theory]
    [InlineData(-5, false, 0, 2)]
    [InlineData(50, true, 50, 1)]
    public void A_challenge_sends_the_player_and_the_stake_and_clears_the_challenge(int stake, bool eur, int bet, int currency)
    {
        Global.race_bet = stake;
        Global.race_bet_eur = eur;
        Global.challenge_user_network_id = "vk42";
        Global.challenge_user_network_type = "VK";

        var challenge = Asked("race.challenge");

        Assert.Equal("vk42", challenge["networkid"]);
        Assert.Equal("VK", challenge["networktype"]);
        Assert.Equal(bet, challenge["bet"]);
        Assert.Equal(currency, challenge["betCurrency"]);
        // The id is cleared once used, so that the next race does not challenge the same player
        // again.
        Assert.Equal(string.Empty, Global.challenge_user_network_id);
    }

    [Fact]
    public void Accepting_a_challenge_wins_over_a_challenge_id_and_clears_both()
    {
        Global.mAcceptChallenge = true;
        Global.challenge_user_network_id = "vk42";
        // Feeds the challenge in as if the server had sent it, which is where the raceID 77 of the
        // accept comes from.
        Facade.Race.OnResponse(Records.Make(("type", "race.challenged"), ("raceID", 77)));

        var accept = Asked("race.accept");

        Assert.Equal(77, accept["raceID"]);
        Assert.False(Global.mAcceptChallenge);
        Assert.Equal(string.Empty, Global.challenge_user_network_id);
        Assert.Empty(Received(ServerRole.Common, "race.challenge"));
    }

    [Fact]
    public void A_championship_race_starts_its_track()
    {
        Facade.Race.championship_challenge = true;
        Facade.Race.championship_trackID = 4;

        Assert.Equal(4, Asked("track.start")["trackID"]);
    }
}
