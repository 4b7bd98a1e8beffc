/*
 * Stands in for a social network in tests by recording requests and sending nothing. App-friend
 * requests raise a counter, while profile requests and wall posts go into lists that a test reads
 * afterwards. Answer and Profile build the reply data that a test hands over itself.
 */
using Velkor;
using Velkor.Social;

namespace Game.Tests.Reply;

/// <summary>A signed-in provider that only records what it was asked; answers are raised by the test.</summary>
public sealed class TestSocNetProvider : SocNetProvider
{
    public TestSocNetProvider(int networkType, string viewerId = "1")
        : base(networkType)
    {
        // Set here so that a test can use the provider without calling Init first.
        mInitialized = true;
        mCacheAppFriends = false;
        mViewerID = viewerId;
    }

    public int AppFriendRequests { get; private set; }

    public List<string[]> ProfileRequests { get; } = [];

    public override void Init(ExpandoObject? parameters, string? private_key) => mInitialized = true;

    public override void DoRequestAppFriends() => AppFriendRequests++;

    public override void DoRequestFriends()
    {
    }

    /// <summary>
    /// The callback is neither kept nor called, so code waiting for profiles stays waiting until
    /// the test delivers an answer.
    /// </summary>
    public override void DoRequestProfiles(string[] userids, DataCallback callback) => ProfileRequests.Add(userids);

    public override void ShowInviteWindow(string text)
    {
    }

    /// <summary>The wall posts asked for: title, text and picture.</summary>
    public List<(string Title, string Text, string Image)> Posts { get; } = [];

    public override void WallPost(string title, string text, string image, ExpandoObject? extra_params) => Posts.Add((title, text, image));

    public static ExpandoObject Answer(params SocialUserProfile[] profiles) => new() { ["data"] = profiles.ToList() };

    public static SocialUserProfile Profile(string id, int network = SocialNetworkType.VKONTAKTE, string first = "Ann", string last = "Lee") =>
        new(id, new SocialNetworkType(network)) { first_name = first, last_name = last };
}
