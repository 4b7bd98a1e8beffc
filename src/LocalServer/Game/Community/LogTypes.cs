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

    public static IReadOnlyList<string> All { get; } =
        [RaceWin, RaceLose, FriendEnergy, FriendReturned, ClanAccepted, ClanKicked, ClanLeader, TrackMedal, TrackKing, TrackKingLost, TournamentWin, AppPrize];
}
