// Lottery answers, lottery wins and energy gifts.

/// <summary>The "gamble.get" answer.</summary>
public class DC_GambleGet : DataClass
{
    public DC_GambleWinner? superWinner;
    public List<DC_GambleWinner>? winnersList;
    public float timeLeft;
    public string? _type;
}

/// <summary>The "gamble.roll" answer.</summary>
public class DC_GambleRoll : DataClass
{
    public List<DC_GambleRollPrize>? prizes;
}

public class DC_GambleRollPrize
{
    public string? stringID;
    public float price;
    public string? type;
    public int id;
    public int amount;
    public bool postWall;
    public bool addToWinners;
    public int isSuper;
}

public class DC_GambleWinner
{
    public string? networkid;
    public string? time;
    public DC_NetworkInfo? networkinfo;
    public DC_GambleRollPrize? prize;
    public int reputation;
}

/// <summary>A win being shown and credited.</summary>
public class DC_LotteryWin
{
    public string? iconName;
    public string? price;
    public string? lastPrice;
    public int addMoneyRU;
    public int addMoneyEU;
    public int addReputation;
}

/// <summary>The "friend.getEnergyInvites" answer: network ids.</summary>
public class DC_FriendGetEnergyInvites : DataClass
{
    public List<string>? list;
}
