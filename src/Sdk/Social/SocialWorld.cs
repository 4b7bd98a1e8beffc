using System.Globalization;

namespace Sdk.Social;

/// <summary>
/// The people of one simulated network, who is friends with whom and who has the game, and what
/// was posted and sent there. Each simulated network holds its own; tests build or change it.
/// Main thread only.
/// </summary>
public sealed class SocialWorld
{
    private readonly Dictionary<string, SocialTestAccount> accounts = new(StringComparer.Ordinal);
    private readonly List<string> order = [];
    private readonly Dictionary<string, HashSet<string>> friends = new(StringComparer.Ordinal);
    private readonly List<SocialPost> posts = [];
    private readonly List<SocialAppRequest> requests = [];
    private long nextId = 1;

    public SocialWorld(string network, IEnumerable<SocialTestAccount> seed)
    {
        ArgumentNullException.ThrowIfNull(seed);
        Network = network;
        var list = seed.ToList();
        foreach (var a in list)
        {
            Add(a with { FriendIds = [] });
        }

        foreach (var a in list)
        {
            foreach (var f in a.FriendIds)
            {
                MakeFriends(a.Id, f);
            }
        }
    }

    public string Network { get; }

    public IReadOnlyList<SocialTestAccount> Accounts => order.Select(id => accounts[id]).ToArray();

    public IReadOnlyList<SocialPost> Posts => posts.ToArray();

    public IReadOnlyList<SocialAppRequest> Requests => requests.ToArray();

    public static SocialWorld Seeded(string network) => new(network, SocialTestAccounts.For(network));

    public SocialTestAccount? Find(string? id) => id is not null && accounts.TryGetValue(id, out var a) ? a : null;

    public void Add(SocialTestAccount account)
    {
        ArgumentNullException.ThrowIfNull(account);
        if (!accounts.ContainsKey(account.Id))
        {
            order.Add(account.Id);
            friends[account.Id] = new HashSet<string>(StringComparer.Ordinal);
        }

        accounts[account.Id] = account with { Network = Network, FriendIds = [] };
        foreach (var f in account.FriendIds)
        {
            MakeFriends(account.Id, f);
        }
    }

    /// <summary>Adds <paramref name="count"/> made-up friends of <paramref name="ownerId"/> with ids from <paramref name="firstId"/> on.</summary>
    public void AddGeneratedFriends(string ownerId, int count, bool playGame, long firstId)
    {
        for (var i = 0; i < count; i++)
        {
            var id = (firstId + i).ToString(CultureInfo.InvariantCulture);
            Add(new SocialTestAccount(Network, id, "Test" + id, playGame ? "Player" : "Friend", i % 2 == 1, playGame, i % 3 == 0, string.Empty, [ownerId]));
        }
    }

    public void MakeFriends(string a, string b)
    {
        if (a == b || !friends.TryGetValue(a, out var fa) || !friends.TryGetValue(b, out var fb))
        {
            return;
        }

        fa.Add(b);
        fb.Add(a);
    }

    public void SetPlaysGame(string id, bool plays)
    {
        if (Find(id) is { } a)
        {
            accounts[id] = a with { PlaysGame = plays };
        }
    }

    public bool AreFriends(string a, string b) => friends.TryGetValue(a, out var f) && f.Contains(b);

    /// <summary>Friends in the world's order.</summary>
    public IReadOnlyList<SocialTestAccount> FriendsOf(string id) =>
        friends.TryGetValue(id, out var f) ? order.Where(f.Contains).Select(x => accounts[x]).ToArray() : [];

    public IReadOnlyList<SocialTestAccount> AppFriendsOf(string id) => FriendsOf(id).Where(a => a.PlaysGame).ToArray();

    public IReadOnlyList<SocialTestAccount> InvitableFriendsOf(string id) => FriendsOf(id).Where(a => !a.PlaysGame).ToArray();

    public SocialPost AddPost(string ownerId, string authorId, string text, IReadOnlyList<string> attachments, string link = "")
    {
        var post = new SocialPost(nextId++, ownerId, authorId, text, attachments, link);
        posts.Add(post);
        return post;
    }

    public SocialAppRequest AddRequest(string fromId, string toId, string text, string type, string data)
    {
        var request = new SocialAppRequest(nextId++, fromId, toId, text, type, data);
        requests.Add(request);
        return request;
    }

    /// <summary>A fresh id for anything else the network creates (albums, photos).</summary>
    public long NewId() => nextId++;
}
