using System.Collections;

namespace Velkor.Ravenbolt.Net;

/// <summary>
/// The tournament server module: keeps the running competition the calendar announces and the
/// last rating the server sent, for the rating window and the garage's top bar.
/// </summary>
public class Tournament : ServerModule
{
    public Tournament(Server server)
        : base(server)
    {
        Available = false;
        MinLevel = 0;
    }

    public bool Available { get; set; }

    /// <summary>Car model the event is for; 0 or less: all cars.</summary>
    public int CarModelID { get; set; }

    public int MinLevel { get; set; }

    /// <summary>The rating rows, highest rating first.</summary>
    public List<ExpandoObject>? RatingList { get; set; }

    public WinnerData? Winner { get; set; }

    public int MyPoints { get; set; }

    public string? EventCarName { get; set; }

    /// <summary>Name of the reward car; empty or none: the reward is money.</summary>
    public string? EventRewardCarName { get; set; }

    public int EventRewardMoneyRUR { get; set; }

    public int EventRewardMoneyEUR { get; set; }

    /// <summary>Length of the event in hours.</summary>
    public int EventTimeout { get; set; }

    /// <summary>Seconds until the next reward.</summary>
    public int NextRewardTimeout { get; set; }

    /// <summary>Asks for the tournament ratings.</summary>
    public void Request() => mServer.Request("competition.rating");

    public override void OnResponse(ExpandoObject data)
    {
        if (data?["type"] is not string type)
        {
            return;
        }

        switch (type)
        {
            case "competition.rating" or "rent.rating":
                OnResponseRating(data);
                break;
            case "competition.winner" or "rent.winner":
                OnResponseWinner();
                break;
            case "calendar.events":
                OnResponseCalendarEvents(data);
                break;
        }
    }

    private void OnResponseRating(ExpandoObject data)
    {
        if (!IsOk(data))
        {
            return;
        }

        var list = (data["top"] as IList)?.OfType<ExpandoObject>().ToList() ?? [];

        // a comparison, not a difference: ratings at the ends of the range would overflow
        list.Sort((a, b) => b.ReadInt("rating").CompareTo(a.ReadInt("rating")));
        RatingList = list;
        Winner = new WinnerData
        {
            networkID = data.ReadText("winnerNetworkID"),
            networkInfo = data["winnerNetworkInfo"] as ExpandoObject,
            level = data.ReadInt("winnerLevel"),
        };
        MyPoints = data.ReadInt("points");
        NextRewardTimeout = data.ReadInt("timeLeft");
        mServer.DispatchEvent(mServer.TournamentRating, data);
    }

    private void OnResponseWinner() => mServer.DispatchEvent(mServer.TournamentWon);

    private void OnResponseCalendarEvents(ExpandoObject data)
    {
        if (!IsOk(data) || data["list"] is not IList list)
        {
            return;
        }

        // only the first competition of the calendar counts
        var entry = list.OfType<ExpandoObject>().FirstOrDefault(e => e["type"] is "race.competition" or "rent.car");
        if (entry is null)
        {
            return;
        }

        var rent = entry["type"] is "rent.car";
        Available = !rent;
        var parameters = entry["params"] as ExpandoObject ?? new ExpandoObject();
        CarModelID = parameters.ReadInt("modelID");
        MinLevel = parameters.ReadInt("minLevel");
        EventCarName = parameters.ReadText("modelName");
        EventRewardCarName = rent ? EventCarName : parameters["rewardModelName"] as string;
        EventRewardMoneyRUR = parameters.ReadInt("rewardMoneyRU");
        EventRewardMoneyEUR = parameters.ReadInt("rewardMoneyEU");
        EventTimeout = parameters.ReadInt("time");
        mServer.DispatchEvent(mServer.TournamentAvailable);
    }

    private static bool IsOk(ExpandoObject data) => data["errorCode"] is "ok";

    /// <summary>The last winner of the tournament.</summary>
    public class WinnerData
    {
        public string? networkID;
        public ExpandoObject? networkInfo;
        public int level;
    }
}
