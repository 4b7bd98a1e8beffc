/*
 * Exercises the simulated Facebook SDK through login, Graph reads, app requests, link shares and
 * app events. A test starts a call, runs the social fixture so that callbacks are delivered, and
 * only then reads the captured result. SignedIn prepares a session this way for most tests, and
 * Graph wraps one read in the same cycle and parses its JSON. Choices for the picker or prompt and
 * scripted failures must be set before the run that uses them. Requests and posts that were really
 * made are read from the SDK's World.
 */
using System.Text.Json.Nodes;
using Sdk.Facebook;
using Sdk.Tests.Common;

namespace Sdk.Tests.Social;

public class FacebookTests
{
    /// <summary>
    /// Serves both as the default login request and as the expected token content, so its order
    /// matters to the comparison.
    /// </summary>
    private static readonly string[] ReadPermissions = ["public_profile", "email", "user_friends"];

    /// <summary>
    /// Login is started inside Init's callback, so it begins only once initialisation has answered.
    /// The Shown list collects the flags passed to Init's second callback; null permissions mean
    /// ReadPermissions.
    /// </summary>
    private static (SimulatedFacebookSdk Sdk, SocialFixture Social, List<bool> Shown) SignedIn(string[]? permissions = null)
    {
        var social = new SocialFixture();
        var sdk = new SimulatedFacebookSdk(social.Context);
        var shown = new List<bool>();
        sdk.Init(() => sdk.LogInWithReadPermissions(permissions ?? ReadPermissions, _ => { }), shown.Add);
        social.Run();
        return (sdk, social, shown);
    }

    /// <summary>
    /// Form pairs become a dictionary, so giving the same name twice throws. The answer must arrive
    /// during Run, or the read of r fails. A Graph error comes back as JSON with an "error" member,
    /// not as an exception.
    /// </summary>
    private static JsonNode Graph(SimulatedFacebookSdk sdk, SocialFixture social, string path, params (string, string)[] form)
    {
        FacebookGraphResult? r = null;
        sdk.GraphGet(path, form.ToDictionary(f => f.Item1, f => f.Item2), x => r = x);
        social.Run();
        return JsonNode.Parse(r!.RawResult)!;
    }

    [Fact]
    public void Init_then_login_signs_in_with_the_permissions_asked_and_hides_the_game_meanwhile()
    {
        var (sdk, _, shown) = SignedIn();
        Assert.True(sdk.IsInitialized && sdk.IsLoggedIn);
        // No picker choice was scripted, so 3003 is the account a plain login ends up with.
        Assert.Equal("3003", sdk.CurrentAccessToken!.UserId);
        Assert.Equal(ReadPermissions, sdk.CurrentAccessToken.Permissions);
        // The game is hidden (false) when the login opens and shown again (true) when it ends.
        Assert.Equal([false, true], shown);
    }

    [Theory]
    [InlineData("publish_actions", true, false)]
    [InlineData("cancel", false, true)]
    [InlineData("scripted", true, false)]
    public void A_login_that_fails_reports_an_error_or_a_cancel(string how, bool error, bool cancelled)
    {
        var social = new SocialFixture();
        var sdk = new SimulatedFacebookSdk(social.Context);
        if (how == "cancel")
        {
            // An empty choice stands for closing the picker without an account, which must give
            // Cancelled and no error.
            social.Picker.Choose(string.Empty);
        }

        if (how == "scripted")
        {
            sdk.Script.FailNext("login", errorText: "network down");
        }

        FacebookLoginResult? result = null;
        // Asking for publish_actions through a read login is itself the failure here, so this case
        // needs no script.
        string[] asked = how == "publish_actions" ? ["public_profile", "publish_actions"] : ReadPermissions;
        sdk.Init(() => sdk.LogInWithReadPermissions(asked, r => result = r), _ => { });
        social.Run();
        Assert.Equal(error, result!.Error is not null);
        Assert.Equal(cancelled, result.Cancelled);
        Assert.False(sdk.IsLoggedIn);
    }

    [Fact]
    public void Profiles_carry_the_fields_asked_and_the_currency_only_for_the_viewer()
    {
        var (sdk, social, _) = SignedIn();
        const string fields = "id,first_name,last_name,picture,link,gender,currency";
        var me = Graph(sdk, social, "3003", ("fields", fields));
        var friend = Graph(sdk, social, "3004", ("fields", fields));
        Assert.Equal("EUR", me["currency"]!["user_currency"]!.GetValue<string>());
        // The same fields were asked for both users. A missing member reads as null through the
        // JSON indexer, so this shows currency was left out for the friend.
        Assert.Null(friend["currency"]);
        Assert.Equal(("female", "Emily"), (friend["gender"]!.GetValue<string>(), friend["first_name"]!.GetValue<string>()));
        Assert.Equal("http://content.test/social/fb/3004_50.png", friend["picture"]!["data"]!["url"]!.GetValue<string>());
        // An unknown id still gets an answer, whose error object carries code 803.
        Assert.Equal(803, Graph(sdk, social, "424242")["error"]!["code"]!.GetValue<int>());
    }

    [Fact]
    public void Friends_are_those_who_play_and_invitable_friends_come_under_invite_tokens()
    {
        var (sdk, social, _) = SignedIn();
        var friends = Graph(sdk, social, "me/friends", ("fields", "installed,id,first_name,last_name,picture,link,gender"), ("limit", "5000"));
        Assert.Equal(["3004", "3005", "3006"], friends["data"]!.AsArray().Select(f => f!["id"]!.GetValue<string>()));
        Assert.True(friends["data"]![0]!["installed"]!.GetValue<bool>());
        // The total counts the friends who do not play as well: 3 listed here plus the 5 invitable
        // ones below make 8.
        Assert.Equal(8, friends["summary"]!["total_count"]!.GetValue<int>());

        var invitable = Graph(sdk, social, "me/invitable_friends", ("limit", "5000"))["data"]!.AsArray();
        Assert.Equal(5, invitable.Count);
        var token = invitable[0]!["id"]!.GetValue<string>();
        // The id in this list is a token, so it has to go through FromInviteToken before it can be
        // compared with a user id.
        Assert.Equal("3101", FacebookGraph.FromInviteToken(token));
        Assert.Equal("Oliver Hughes", invitable[0]!["name"]!.GetValue<string>());
    }

    [Fact]
    public void Without_the_friends_permission_the_lists_are_empty()
    {
        var (sdk, social, _) = SignedIn(["public_profile"]);
        // A missing permission gives an empty data array and not an error, so callers cannot tell
        // it from having no friends who play.
        Assert.Empty(Graph(sdk, social, "me/friends", ("limit", "5000"))["data"]!.AsArray());
    }

    /// <summary>
    /// Row one names nobody and lets the filter pick, which reaches the 5 invitable friends. Row
    /// two names one friend. Row three answers the prompt with 0, a cancel. Row four names 3008,
    /// who gets an error, and its -2 only marks that no prompt answer is set.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "app_non_users", 1, 5)]
    [InlineData(new[] { "3004" }, "", 1, 1)]
    [InlineData(new string[0], "app_non_users", 0, 0)]
    [InlineData(new[] { "3008" }, "", -2, 0)]
    public void The_app_request_dialog_sends_to_the_chosen_friends(string[] to, string filter, int choice, int sent)
    {
        var (sdk, social, shown) = SignedIn();
        if (choice >= 0)
        {
            social.Prompt.Choose(choice);
        }

        FacebookAppRequestResult? result = null;
        var request = new FacebookAppRequest("Race me", "Invite")
        {
            To = to.Length > 0 ? to : null,
            Filters = filter.Length > 0 ? [filter] : null,
            Data = "{\"ref_id\":\"3003\"}",
        };
        sdk.AppRequest(request, r => result = r);
        social.Run();
        Assert.Equal(sent, sdk.World.Requests.Count);
        Assert.Equal(choice == -2, result!.Error is not null);
        Assert.Equal(choice == 0, result.Cancelled);
        if (sent > 0)
        {
            Assert.Equal(sent, JsonNode.Parse(result.RawResult)!["to"]!.AsArray().Count);
            Assert.Equal("{\"ref_id\":\"3003\"}", sdk.World.Requests[0].Data);
            // The first false and true come from the login in SignedIn, the second pair from the
            // request dialog.
            Assert.Equal([false, true, false, true], shown);
        }
    }

    [Fact]
    public void An_invite_token_can_stand_for_its_friend_in_a_request()
    {
        var (sdk, social, _) = SignedIn();
        sdk.AppRequest(new FacebookAppRequest("Join", "Invite") { To = [FacebookGraph.InviteToken("3102")] }, _ => { });
        social.Run();
        // The request is stored under the plain id 3102, so the token was resolved before sending.
        Assert.Equal("3102", sdk.World.Requests.Single().ToId);
    }

    /// <summary>
    /// Only choice 1 posts. Both 0 and -1 end as a cancel without an error; here -1 really is
    /// passed to the prompt, unlike the negative choice in the app request test.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 1)]
    [InlineData(0, false, true, 0)]
    [InlineData(-1, false, true, 0)]
    public void A_link_share_posts_or_is_cancelled(int choice, bool error, bool cancelled, int posts)
    {
        var (sdk, social, _) = SignedIn();
        social.Prompt.Choose(choice);
        FacebookShareResult? result = null;
        sdk.ShareLink("https://game.test/result/7", string.Empty, string.Empty, string.Empty, r => result = r);
        social.Run();
        Assert.Equal((error, cancelled, posts), (result!.Error is not null, result.Cancelled, sdk.World.Posts.Count));
    }

    [Fact]
    public void App_events_count_once_the_sdk_is_initialised()
    {
        var social = new SocialFixture();
        var sdk = new SimulatedFacebookSdk(social.Context);
        // Logged before Init, so it must be dropped and not held back for later: the final list
        // has only the event logged after initialisation.
        sdk.LogAppEvent("custom_races_count_5", 1f);
        sdk.Init(() => { }, _ => { });
        social.Run();
        sdk.ActivateApp();
        sdk.LogAppEvent("custom_ads_views_count_1", 1f);
        Assert.True(sdk.AppActivated);
        Assert.Equal(["custom_ads_views_count_1"], sdk.AppEvents.Select(e => e.Name));
    }
}
