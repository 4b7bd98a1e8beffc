using System.Globalization;
using Velkor;

namespace LocalServer.Game.Race;

/// <summary>
/// How popular each stake is: the race starts of the last minutes counted by stake amount, the
/// table that race.getCount answers with ({"100": 3, ...}).
/// </summary>
public sealed class RaceCountBoard
{
    private readonly object mLock = new();
    private readonly Queue<(DateTime At, int Bet)> mStarts = new();

    public TimeSpan Window { get; set; } = TimeSpan.FromMinutes(10);

    public Func<DateTime> Clock { get; set; } = () => DateTime.UtcNow;

    public void Note(int bet)
    {
        lock (mLock)
        {
            mStarts.Enqueue((Clock(), Math.Max(0, bet)));
            Forget();
        }
    }

    /// <summary>The stake amounts as decimal text with the number of starts at each.</summary>
    public ExpandoObject Counts()
    {
        var counts = new SortedDictionary<int, int>();
        lock (mLock)
        {
            Forget();
            foreach (var (_, bet) in mStarts)
            {
                counts[bet] = counts.TryGetValue(bet, out var n) ? n + 1 : 1;
            }
        }

        var list = new ExpandoObject();
        foreach (var (bet, count) in counts)
        {
            list[bet.ToString(CultureInfo.InvariantCulture)] = count;
        }

        return list;
    }

    internal void Start(GameSession session, ExpandoObject request)
    {
        if (session.Player is not null)
        {
            // a free race counts under 0 whatever amount came with it
            Note(request.HasMember("betCurrency") && request.ReadInt("betCurrency") == 2 ? 0 : request.ReadInt("bet"));
        }
    }

    internal void GetCount(GameSession session, ExpandoObject request) =>
        session.Reply(request, Replies.Make("ok", ("list", Counts())));

    // called under the lock
    private void Forget()
    {
        var oldest = Clock() - Window;
        while (mStarts.Count > 0 && mStarts.Peek().At < oldest)
        {
            mStarts.Dequeue();
        }
    }
}
