namespace LocalServer.Game.Community;

/// <summary>The kinds of line this server writes into the players' event log; the game shows each with the text "PDA_LOG_" + kind.</summary>
public static class LogTypes
{
    public const string RaceWin = "race.win";
    public const string RaceLose = "race.lose";
    public const string FriendEnergy = "friend.energy";
    public const string FriendReturned = "friend.returned";
    public const string ClanAccepted = "clan.accepted";
    public const string ClanKicked = "clan.kicked";
    public const string ClanLeader = "clan.leader";
    public const string TrackMedal = "track.medal";
    public const string TrackKing = "track.king";
    public const string TrackKingLost = "track.kingLost";
    public const string TournamentWin = "competition.win";
    public const string AppPrize = "appPrizes.prize";

    /// <summary>A part, paint or wheels for a car, or a car (its item and car name the same, which the game shows as "shop.buyCar").</summary>
    public const string ShopBuy = "shop.buy";

    /// <summary>A gadget or anything else bought for no car.</summary>
    public const string ShopBuyItem = "shop.buyItem";

    public const string StorePurchase = "bank.buy";

    /// <summary>A lottery prize; its "prize" value is the prize record as the spin answered it.</summary>
    public const string LotteryPrize = "gamble.prize";

    public const string GarageBeer = "garage.beerReceived";
    public const string GarageMoney = "garage.receiveMoney";

    public static IReadOnlyList<string> All { get; } =
        [RaceWin, RaceLose, FriendEnergy, FriendReturned, ClanAccepted, ClanKicked, ClanLeader, TrackMedal, TrackKing, TrackKingLost, TournamentWin, AppPrize,
            ShopBuy, ShopBuyItem, StorePurchase, LotteryPrize, GarageBeer, GarageMoney];
}
