/*
 * Drives FacebookProvider and FBSDKInitializer against a simulated SDK. The constructor starts
 * recording the facade's events, which has to precede any sign-in whose events a test counts.
 * Tests then script the simulation, call the provider and use Settle to step frames until an event
 * arrives. Results are judged twice: by the recorded events, and by the SDK call log, which shows
 * what was really asked.
 */
using Sdk.Common;
using Velkor;
using Velkor.Social;

namespace Game.Tests.Signin.Social;

public sealed class FacebookProviderTests : SocialProviderFixture
{
    public FacebookProviderTests() => Record();

    /// <summary>
    /// Picks the logged Graph reads whose first argument is exactly this path; the second argument
    /// holds the requested fields.
    /// </summary>
    private List<SdkCall> Graph(string path) => Sdks.Facebook.Log.Calls.Where(c => c.Method == "GraphGet" && (string)c.Arg(0)! == path).ToList();

    private FacebookProvider SignIn() =>
        SignIn<FacebookProvider>(SocialNetworkType.FACEBOOK, new ExpandoObject { ["permissions"] = UILogin.FACEBOOK_PERMISSIONS });

    /// <summary>
    /// Unsupported names are dropped and white space is trimmed, but the given order stays:
    /// user_friends before public_profile is sent that way round.
    /// </summary>
    [Theory]
    [InlineData("public_profile,email,publish_actions,user_friends,user_photos", "public_profile,email,user_friends")]
    [InlineData("public_profile, email,\tuser_friends", "public_profile,email,user_friends")]
    [InlineData("user_friends,public_profile", "user_friends,public_profile")]
    [InlineData("publish_actions", "")]
    public void Only_the_supported_read_permissions_are_asked_in_the_order_given(string asked, string sent)
    {
        var fb = new FacebookProvider();
        // Init is called on the provider directly instead of through SocialNetwork.Init, so the
        // provider has to be handed to the facade by hand.
        SocialNetwork.Provider = fb;
        fb.Init(new ExpandoObject { ["permissions"] = asked }, null);
        // Either sign can end the wait, but the check below still requires exactly one login call,
        // even when no supported permission was asked.
        Assert.True(Settle(() => SocialNetwork.Initialized || Sdks.Facebook.Log.Calls.Any(c => c.Method == "LogInWithReadPermissions")));
        var login = Assert.Single(Sdks.Facebook.Log.Calls, c => c.Method == "LogInWithReadPermissions");
        Assert.Equal(sent, login.Arg(0));
    }

    [Fact]
    public void Two_starts_of_the_SDK_before_it_answers_share_one_initialisation()
    {
        var answers = new List<(int, bool)>();
        FBSDKInitializer.InitFBSDK(ok => answers.Add((1, ok)));
        FBSDKInitializer.InitFBSDK(ok => answers.Add((2, ok)));
        Assert.True(Settle(() => answers.Count == 2));
        Assert.Equal([(1, true), (2, true)], answers);
        // Both callers were answered in order, though the SDK itself was initialised once.
        Assert.Single(Sdks.Facebook.Log.Calls, c => c.Method == "Init");
        Assert.True(Sdks.Facebook.AppActivated);
        FBSDKInitializer.InitFBSDK(ok => answers.Add((3, ok)));
        // Once the SDK is running the callback is answered inside the call, since no frame is
        // stepped here.
        Assert.Equal((3, true), answers[^1]);
    }

    [Fact]
    public void A_failed_SDK_start_fails_the_sign_in_and_a_later_start_tries_again()
    {
        // Only the next initialisation fails, so the later SignIn succeeds by calling Init again,
        // which makes two calls in the log.
        Sdks.Facebook.Script.FailNext("init");
        SocialNetwork.Init(SocialNetworkType.FACEBOOK);
        Assert.True(Settle(() => Count("InitializationFailed") == 1));
        SignIn();
        Assert.Equal(2, Sdks.Facebook.Log.Calls.Count(c => c.Method == "Init"));
    }

    [Fact]
    public void Profiles_are_asked_one_by_one_and_a_request_made_meanwhile_is_queued()
    {
        var fb = SignIn();
        fb.RequestProfiles(["3003", "3004", "3005"]);
        fb.RequestProfiles(["3006"]);
        // The second request must wait for the first batch, so nothing has been asked for 3006
        // yet.
        Assert.Empty(Graph("3006"));
        // Currency is requested for the signed-in player, 3003, and not for a friend.
        Assert.Contains("currency", (string)Graph("3003")[0].Arg(1)!, StringComparison.Ordinal);
        Assert.DoesNotContain("currency", (string)Graph("3004")[0].Arg(1)!, StringComparison.Ordinal);
        Assert.True(Settle(() => Count("Profiles") == 2));

        Assert.Equal(3, Profiles(Events.First(e => e.Event == "Profiles").Data).Count);
        Assert.Equal("3006", Assert.Single(Profiles(Last("Profiles").Data)).id);
        Assert.NotNull(fb.UserCurrency);
        var asked = Graph("3003").Count;
        // The profile is already known, so the third event is raised at once and the number of
        // Graph reads stays the same.
        fb.RequestProfiles(["3003"]);
        Assert.Equal((3, asked), (Count("Profiles"), Graph("3003").Count));
        Assert.Equal("Jack", fb.ViewerProfile!.first_name);
    }

    [Fact]
    public void A_Graph_error_on_the_last_awaited_profile_still_ends_the_batch()
    {
        var fb = SignIn();
        // Planned after signing in, so that the normal answer falls on 3004 and the failure on
        // 3005. The first batch must then end with 3004 alone and release the queued 3006;
        // otherwise the wait for two events would time out.
        Sdks.Facebook.Script.Plan("profile", ScriptedCall.Normal, new ScriptedCall(ScriptedOutcome.Fail));
        fb.RequestProfiles(["3004", "3005"]);
        fb.RequestProfiles(["3006"]);
        Assert.True(Settle(() => Count("Profiles") == 2));
        Assert.Equal("3004", Assert.Single(Profiles(Events.First(e => e.Event == "Profiles").Data)).id);
        Assert.Equal(1, Count("Error"));
    }

    [Fact]
    public void Friends_and_invitable_friends_come_from_the_Graph()
    {
        var fb = SignIn();
        fb.RequestAppFriends();
        fb.RequestInvitabeFriends();
        Assert.True(Settle(() => Count("ApplicationFriends") == 1 && Count("InvitableFriends") == 1));
        Assert.Equal(["3004", "3005", "3006"], Profiles(Last("ApplicationFriends").Data).Select(p => p.id));
        var invitable = Profiles(Last("InvitableFriends").Data);
        Assert.Equal(5, invitable.Count);
        Assert.All(invitable, p => Assert.True(p.invitable && p.first_name.Length > 0 && p.last_name.Length > 0));
        // Invitable friends are listed without being counted as known profiles.
        Assert.False(fb.HasProfileData(invitable[0].id, null));
    }

    [Fact]
    public void The_invite_opens_the_request_dialog_for_friends_who_do_not_play_with_who_asked()
    {
        var fb = SignIn();
        SocialNetwork.ShowInviteWindow("Race with me");
        // The flag is raised as soon as the window is requested and is down again once the sending
        // is reported.
        Assert.True(fb.IsViralProcessActive);
        Assert.True(Settle(() => Count("UsersRequestSent") == 1));
        Assert.False(fb.IsViralProcessActive);
        var call = Assert.Single(Sdks.Facebook.Log.Calls, c => c.Method == "AppRequest");
        Assert.Equal("app_non_users", call.Arg(2));
        Assert.Contains("\"ref_id\":\"3003\"", (string)call.Arg(3)!, StringComparison.Ordinal);
        Assert.All(Sdks.Facebook.World.Requests, r => Assert.Equal("invite", r.Type));
    }

    [Fact]
    public void A_share_without_a_picture_does_nothing_and_a_cancelled_one_is_a_failed_post()
    {
        var fb = SignIn();
        fb.WallPost("t", "text", string.Empty, null);
        // No event will come to wait for, so a few frames pass before its absence is checked.
        Host.Step(5);
        Assert.Equal(0, Count("WallPost"));

        ((ScriptedPrompt)Sdks.Prompt).Choose(0);
        fb.WallPost("t", "text", "http://example.test/p.png", null);
        Assert.True(Settle(() => Count("WallPost") == 1));
        Assert.Equal(false, Last("WallPost").Data!["result"]);
        Assert.Equal(0, Count("Error"));

        fb.WallPost("t", "text", "http://example.test/p.png", null);
        Assert.True(Settle(() => Count("WallPost") == 2));
        Assert.Equal(true, Last("WallPost").Data!["result"]);
    }
}
