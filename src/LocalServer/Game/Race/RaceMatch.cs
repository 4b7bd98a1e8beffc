using Velkor;

namespace LocalServer.Game.Race;

/// <summary>One racer of a match: a player, or the bot with its recorded run.</summary>
internal sealed class RaceSide
{
    public required int UserId { get; init; }

    public required ExpandoObject Car { get; init; }

    public PlayerState? Player { get; init; }

    public bool IsBot => Player is null;

    public bool Ready { get; set; }

    public bool Finished { get; set; }

    public bool GaveUp { get; set; }

    /// <summary>Race time at the line, ms; 0 until finished.</summary>
    public float TimeMs { get; set; }

    public float FinishSpeed { get; set; }

    public float TimeTo100 { get; set; }

    public bool NitroUsed { get; set; }

    public string CarName => Car["name"] as string ?? string.Empty;

    public float EnginePower => Car.ReadFloat("enginePower");
}

/// <summary>A race the server has set up: two sides, the stake and where it stands.</summary>
internal sealed class RaceMatch
{
    public required int Id { get; init; }

    public required bool LongDistance { get; init; }

    public required int Bet { get; init; }

    public required int Currency { get; init; }

    public required RaceSide[] Sides { get; init; }

    /// <summary>The championship track raced; 0 for any other race.</summary>
    public int TrackId { get; set; }

    /// <summary>Both racers are people, on the race connection.</summary>
    public bool Live { get; init; }

    public bool Started { get; set; }

    public bool Concluded { get; set; }

    /// <summary>Ends a live race whose second racer does not reach the line.</summary>
    public Timer? FinishTimer { get; set; }

    public IEnumerable<RaceSide> People => Sides.Where(s => !s.IsBot);

    public RaceSide? SideOf(int userId) => People.FirstOrDefault(s => s.UserId == userId);

    public RaceSide? OtherOf(RaceSide side) => Sides.FirstOrDefault(s => !ReferenceEquals(s, side));
}
