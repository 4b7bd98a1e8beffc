using LocalServer.Game.Data;
using LocalServer.Game.Race;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>The championship tracks: their list, and a start that races the track against a bot.</summary>
internal sealed class TrackHandlers(GameServer server, RaceDirector races)
{
    private static readonly Track[] Tracks =
    [
        new(1, "Harbour sprint", "map_city_port", 0, 1, 0, 0, 400, false, (1000, 0), (2000, 0), (4000, 1)),
        new(2, "Old airfield", "map_city_airfield", 1, 4, 0, 0, 600, false, (2000, 0), (4000, 1), (8000, 2)),
        new(3, "Night boulevard", "map_city_centre", 0, 8, 0, 150, 900, true, (4000, 0), (8000, 1), (12000, 3)),
    ];

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["track.get"] = (s, r) => PlayerAnswers.Answer(server, s, r, _ => Replies.Make("ok", ("tracks", Tracks.Select(t => (object?)t.Record()).ToList())));
        table["track.start"] = Start;
    }

    private void Start(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var track = Array.Find(Tracks, t => t.Id == request.ReadInt("trackID"));
        var data = server.Data.For(player);
        string answer;
        lock (data.Lock)
        {
            answer = track is null ? "noSuchTrack" : track.Refusal(data) ?? "ok";
        }

        session.Reply(request, Replies.Make(answer));
        if (answer == "ok")
        {
            races.StartTrack(session, player, track!.Type > 0, track.NitroDisabled);
        }
    }

    private sealed record Track(
        int Id, string Name, string Place, int Type, int MinLevel, int CarId, int MinEnginePower, int MaxEnginePower, bool NitroDisabled,
        (int RU, int EU) Bronze, (int RU, int EU) Silver, (int RU, int EU) Gold)
    {
        public ExpandoObject Record() => new()
        {
            ["id"] = Id,
            ["name"] = Name,
            ["clientData"] = Place,
            ["type"] = Type,
            ["medal"] = 0,
            ["minLevel"] = MinLevel,
            ["carName"] = string.Empty,
            ["carID"] = CarId,
            ["minEnginePower"] = MinEnginePower,
            ["maxEnginePower"] = MaxEnginePower,
            ["fuelDisabled"] = false,
            ["nitroDisabled"] = NitroDisabled,
            ["note"] = Name,
            ["rewards"] = new List<object?> { Reward(Bronze), Reward(Silver), Reward(Gold) },
        };

        // the words the game turns into its own messages
        public string? Refusal(PlayerData data)
        {
            if (data.CurrentCar is not { } car || Catalogue.CarByItem(car.ItemId) is not { } model)
            {
                return "noCar";
            }

            if (CarId > 0 && model.ModelId != CarId)
            {
                return "wrongCar";
            }

            if (PlayerLevels.Of(data.Reputation) < MinLevel)
            {
                return "notEnoughReputation";
            }

            if (model.Power < MinEnginePower)
            {
                return "notEnoughEnginePower";
            }

            return MaxEnginePower > 0 && model.Power > MaxEnginePower ? "enginePowerTooHigh" : null;
        }

        private static ExpandoObject Reward((int RU, int EU) reward) => new() { ["moneyRU"] = reward.RU, ["moneyEU"] = reward.EU };
    }
}
