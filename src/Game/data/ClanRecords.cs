// Clan state and the clan answers.

/// <summary>The player's clan, filled member by member by the clan state.</summary>
public class DC_ClanData : DataClass
{
    /// <summary>-1: no clan.</summary>
    public int clanID = -1;

    public bool isRequest;
    public int leaderID;
    public string? name;
    public string? note;
    public List<DC_ClanUser>? users;
    public int maxUsers;
    public int rating;
    public List<DC_ClanUser>? requests;
    public DC_League? mLeague;
    public string? leaderName;
}

/// <summary>A row of the clan top and search lists.</summary>
public class DC_Clan : DataClass
{
    public int users;
    public int rating;
    public int id;
    public int maxusers;
    public string? name;
}

/// <summary>A clan member or a join request.</summary>
public class DC_ClanUser : DataClass
{
    public string? networkid;
    public int reputation;
    public string? networktype;
    public int id;
    public int rating;
}

public class DC_League : DataClass
{
    public string? name;
    public string? stringID;
    public int maxRating;
    public int id;
    public int minRating;
}
