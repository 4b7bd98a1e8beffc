using Engine;

// Challenges, stakes and rating-board rows.

/// <summary>The "race.challenged" answer.</summary>
public class DC_RaceChallenged : DataClass
{
    public int challengerID;
    public string? networkid;
    public DC_NetworkInfo? networkinfo;

    /// <summary>0 the 402 m race, otherwise the 1600 m race.</summary>
    public int raceType;

    public int bet;

    /// <summary>1 the hard currency, otherwise the soft one.</summary>
    public int betCurrency;
}

/// <summary>A challenge to send.</summary>
public class DC_RaceChallenge
{
    public string? networkid;
    public string? id;
    public int raceType;
    public int betCurrency;
    public int bet;
}

/// <summary>One stake choice of the bet lists.</summary>
public class DC_BetItem
{
    public string? name;
    public int bet;
    public int betCurrency;
    public float rate;
    public Color color;

    public DC_BetItem(string name, int currency, int bet, float red, float green, float blue, float alpha)
    {
        this.name = name;
        betCurrency = currency;
        this.bet = bet;
        color = new Color(red, green, blue, alpha);
    }
}

/// <summary>A rating-board row.</summary>
public class DC_Rating
{
    public string? name;
    public string? networkid;
    public int rating;
    public int userid;
    public DC_NetworkInfo? networkinfo;
}

public class DC_PartyRatings : DataClass
{
    public DC_Rating? king;
    public List<DC_Rating>? races0;
    public List<DC_Rating>? races1;
    public List<DC_Rating>? ratings;
    public List<DC_Rating>? euroRatings;
    public List<DC_Rating>? eloRatings;
    public int reputationGainedToday;
    public int eloRating;
    public int bestRaceResult0;
    public int bestRaceResult1;
}
