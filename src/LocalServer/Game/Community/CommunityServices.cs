using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Community;

/// <summary>
/// What players share: the boards, the championship and the tournament, the chat, the event log,
/// friends' requests and offer prizes; and the clock they all count by.
/// </summary>
public sealed class CommunityServices
{
    private readonly GameServer mServer;

    internal CommunityServices(GameServer server)
    {
        mServer = server;
        Cards = new PlayerCards(server);
        Log = new PlayerLog(server.World);
        Chat = new ChatStore(server.World);
        Championship = new Championship(server);
        Tournament = new Tournament(server);
        Boards = new RatingBoards(server);
        Friends = new FriendRequests(server);
        AppPrizes = new AppPrizes(server);
    }

    public PlayerCards Cards { get; }

    public PlayerLog Log { get; }

    public ChatStore Chat { get; }

    public ChatRooms Rooms { get; } = new();

    public Championship Championship { get; }

    public Tournament Tournament { get; }

    public RatingBoards Boards { get; }

    public FriendRequests Friends { get; }

    public AppPrizes AppPrizes { get; }

    public DateTimeOffset Now => mServer.Clock.GetUtcNow();

    public long NowSeconds => Now.ToUnixTimeSeconds();

    public long NowMs => Now.ToUnixTimeMilliseconds();

    /// <summary>Unix seconds at which the day (UTC) began.</summary>
    public long DayStart => new DateTimeOffset(Now.UtcDateTime.Date, TimeSpan.Zero).ToUnixTimeSeconds();

    public bool IsModerator(string networkType, string networkId) =>
        mServer.Options.Moderators.Contains(PlayerStore.NetworkKey(networkType, networkId), StringComparer.Ordinal);

    /// <summary>The members "user.info" carries about the player's clan, chat role and offer prizes.</summary>
    public void AddToInfo(ExpandoObject reply, PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(reply);
        ArgumentNullException.ThrowIfNull(data);
        reply["clanID"] = mServer.Clans.ClanIdOf(data.UserId);
        reply["isModerator"] = IsModerator(data.NetworkType, data.NetworkId);
        reply["appPrizesCount"] = AppPrizes.Waiting(data.UserId).Count;
    }

    /// <summary>The login reply's mute members.</summary>
    public void AddToLogin(ExpandoObject reply, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(reply);
        ArgumentNullException.ThrowIfNull(player);
        var mute = Chat.MuteOf(player.Id, NowMs);
        reply["isMuted"] = mute is not null;
        reply["muteNote"] = mute?.Note ?? string.Empty;
    }

    /// <summary>A sign-in: friends who called the player back are paid, ended tournament rounds are settled.</summary>
    public void OnLogin(PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var at = NowSeconds;
        foreach (var inviterId in Friends.CalledBackBy(player.NetworkType, player.NetworkId))
        {
            if (inviterId == player.Id || mServer.Players.FindById(inviterId) is not { } inviter)
            {
                continue;
            }

            var data = mServer.Data.For(inviter);
            lock (data.Lock)
            {
                data.MoneyEU += Prices.FriendRewardEU;
                mServer.Data.Commit(data, "friend returned", w =>
                {
                    FriendRequests.Forget(w, inviterId, player.NetworkId, FriendRequests.CallBack);
                    PlayerLog.Add(w, inviterId, at, LogTypes.FriendReturned, player.Id, ("name", player.Name), ("moneyEU", Prices.FriendRewardEU));
                });
            }

            PushInfo(inviterId);
        }

        Tournament.SettleEnded();
    }

    /// <summary>The championship medal, the tournament point and the log line a finished race brings; call with the racer's lock held.</summary>
    public RaceAftermath AfterRace(RaceFacts facts, PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(facts);
        ArgumentNullException.ThrowIfNull(data);
        var after = new RaceAftermath();
        var at = NowSeconds;
        var timeMs = (int)Math.Round(facts.TimeMs);
        if (facts.Won && timeMs > 0 && ChampionshipTracks.Find(facts.TrackId) is { } track)
        {
            Championship.Win(track, data, timeMs, after);
        }

        if (facts.Won && TournamentRules.Scores(PlayerLevels.Of(data.Reputation), facts.ModelId))
        {
            var round = Tournament.Round;
            after.Also(w => Tournament.AddPoint(w, round, data.UserId, at));
        }

        if (facts.Opponent is { } other)
        {
            var name = PlayerLog.NameOf(other);
            after.Also(w => PlayerLog.Add(w, data.UserId, at, facts.Won ? LogTypes.RaceWin : LogTypes.RaceLose, other.UserId,
                ("name", name), ("bet", facts.Bet), ("currency", facts.Currency)));
        }

        return after;
    }

    /// <summary>Sends the player's fresh info to its open main connections, after something changed that the player did not ask for.</summary>
    public void PushInfo(int userId)
    {
        if (mServer.Players.FindById(userId) is not { } player)
        {
            return;
        }

        var data = mServer.Data.For(player);
        ExpandoObject info;
        lock (data.Lock)
        {
            info = UserInfoRecords.Build(data);
        }

        AddToInfo(info, data);
        info["type"] = "user.info";
        mServer.Push(userId, info);
    }
}
