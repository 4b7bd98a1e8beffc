/*
 * Checks the simulated VK API method by method: users, friends, invitable friends, wall posts and
 * app requests, then its error codes and scripted answers. VkFixture signs in as 1001, and its
 * Call escapes the parameters, runs the dispatcher and returns the answered request. Response
 * picks out the "response" member, while failures are read from the request's Error. Two tests
 * bypass Call and use the SDK directly, one to send an unescaped query and one to control when
 * answers arrive.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Sdk.Vk;

namespace Sdk.Tests.Social;

public class VkApiTests
{
    private const string Fields = "first_name,last_name,domain,sex,photo_50,photo_100,online,city,country";

    [Fact]
    public void Users_get_answers_the_known_ids_in_order_with_the_fields_asked()
    {
        var vk = new VkFixture();
        var r = vk.Call("users.get", ("user_ids", "1002,999999,1001"), ("fields", Fields));
        var list = Assert.IsType<JsonArray>(VkFixture.Response(r));
        // 999999 is unknown and left out; the rest keep the order asked, 1002 before 1001.
        Assert.Equal([1002L, 1001L], list.Select(u => u!["id"]!.GetValue<long>()));
        var anna = list[0]!;
        Assert.Equal("Анна", anna["first_name"]!.GetValue<string>());
        Assert.Equal(1, anna["sex"]!.GetValue<int>());
        Assert.Equal("http://content.test/social/vk/1002_50.png", anna["photo_50"]!.GetValue<string>());
        Assert.Equal(1, anna["online"]!.GetValue<int>());
        Assert.Equal("Санкт-Петербург", anna["city"]!["title"]!.GetValue<string>());
    }

    [Fact]
    public void The_older_api_names_its_members_as_it_did()
    {
        var vk = new VkFixture();
        // The switch changes both names and shapes: id becomes uid, photo_50 is gone in favour of
        // photo_rec, and friends.get answers with a bare array where the newer form has count and
        // items.
        vk.Sdk.Api.Legacy = true;
        var user = VkFixture.Response(vk.Call("users.get", ("user_ids", "1003"), ("fields", Fields)))![0]!.AsObject();
        Assert.True(user.ContainsKey("uid") && user.ContainsKey("photo_rec") && user.ContainsKey("photo_medium"));
        Assert.False(user.ContainsKey("id") || user.ContainsKey("photo_50"));
        Assert.IsType<JsonArray>(VkFixture.Response(vk.Call("friends.get", ("fields", Fields))));
    }

    [Fact]
    public void Friends_and_friends_who_play_come_from_the_signed_in_users_world()
    {
        var vk = new VkFixture();
        var friends = VkFixture.Response(vk.Call("friends.get", ("fields", Fields)))!;
        Assert.Equal(12, friends["count"]!.GetValue<int>());
        Assert.Equal("1002", friends["items"]![0]!["id"]!.ToString());
        var players = VkFixture.Response(vk.Call("friends.getAppUsers"))!.AsArray().Select(n => n!.GetValue<long>());
        // Four of the twelve friends play, which leaves eight who can be invited; the paging test
        // below builds on that.
        Assert.Equal([1002L, 1003L, 1004L, 1005L], players);
    }

    [Fact]
    public void The_invitable_list_pages_by_count_and_offset_and_a_count_announced_too_high_gives_empty_pages()
    {
        var vk = new VkFixture();
        // 722 generated friends plus the 8 existing ones who do not play make 730 entries: seven
        // pages of 100, one of 30, and an empty one at offset 800.
        vk.Sdk.World.AddGeneratedFriends("1001", 722, playGame: false, firstId: 500000);
        // The announced count only changes the number reported, not the items, so a caller paging
        // up to it has to cope with an empty page.
        vk.Sdk.Api.AnnouncedFriendsListCount = 900;
        var sizes = new List<int>();
        for (var offset = 0; offset < 900; offset += 100)
        {
            var page = VkFixture.Response(vk.Call("apps.getFriendsList", ("extended", "1"), ("count", "100"), ("type", "invite"), ("fields", Fields), ("offset", offset.ToString(CultureInfo.InvariantCulture))))!;
            Assert.Equal(900, page["count"]!.GetValue<int>());
            sizes.Add(page["items"]!.AsArray().Count);
        }

        Assert.Equal([100, 100, 100, 100, 100, 100, 100, 30, 0], sizes);
    }

    /// <summary>
    /// The first message holds characters that would split or corrupt a query if left unescaped. A
    /// friend's wall is allowed, a stranger's gives 214, and an empty message with nothing attached
    /// gives 100.
    /// </summary>
    [Theory]
    [InlineData("1001", "a & b = c # 100% + d", null)]
    [InlineData("1002", "on a friend's wall", null)]
    [InlineData("1006", "on a stranger's wall", "214")]
    [InlineData("1001", "", "100")]
    public void Wall_posts_keep_escaped_text_whole_and_need_a_wall_the_user_may_post_on(string owner, string message, string? error)
    {
        var vk = new VkFixture();
        var r = vk.Call("wall.post", ("owner_id", owner), ("message", message));
        Assert.Equal(error, r.Error?.ErrorCode);
        if (error is null)
        {
            Assert.True(VkFixture.Response(r)!["post_id"]!.GetValue<long>() > 0);
            Assert.Equal(message, vk.Sdk.World.Posts[^1].Text);
        }
        else
        {
            // The code is text on the request's Error but a number in the JSON, hence the parse.
            Assert.Equal(int.Parse(error, CultureInfo.InvariantCulture), JsonNode.Parse(r.ResponseText)!["error"]!["error_code"]!.GetValue<int>());
            Assert.Empty(vk.Sdk.World.Posts);
        }
    }

    [Fact]
    public void An_unescaped_value_splits_into_parameters_of_its_own()
    {
        var vk = new VkFixture();
        // Built by hand without escaping. The "&" inside the message starts a new parameter named
        // " more", and owner_id appears twice. The later 1006 wins, so the post is refused with
        // 214 although 1001 would be allowed.
        var request = new VkRequest("wall.post?owner_id=1001&message=50% off & more&owner_id=1006");
        vk.Sdk.Call(request, null);
        vk.Social.Run();
        Assert.Equal("214", request.Error?.ErrorCode);
        Assert.Equal(["owner_id", "message", " more", "owner_id"], request.Parameters.Select(p => p.Key));
    }

    /// <summary>
    /// 1002 already plays and 1101 does not, yet both are friends and accepted. 1006 is no friend
    /// and gives 15; "abc" is not a user id and gives 113.
    /// </summary>
    [Theory]
    [InlineData("1002", "invite", null)]
    [InlineData("1101", "request", null)]
    [InlineData("1006", "request", "15")]
    [InlineData("abc", "request", "113")]
    public void App_requests_go_to_friends_only(string to, string type, string? error)
    {
        var vk = new VkFixture();
        var r = vk.Call("apps.sendRequest", ("user_id", to), ("text", "Race me"), ("type", type), ("key", "ref=1001&x"));
        Assert.Equal(error, r.Error?.ErrorCode);
        if (error is null)
        {
            var sent = Assert.Single(vk.Sdk.World.Requests);
            // The key holds "=" and "&" and must arrive whole, which depends on Call escaping it.
            Assert.Equal((to, type, "ref=1001&x"), (sent.ToId, sent.Type, sent.Data));
        }
    }

    /// <summary>
    /// A code of 0 is reported as 1, so a scripted failure still carries a non-zero code.
    /// </summary>
    [Theory]
    [InlineData(15, "15")]
    [InlineData(6, "6")]
    [InlineData(0, "1")]
    public void A_scripted_failure_answers_with_the_code_and_an_error_record(int code, string expected)
    {
        var vk = new VkFixture();
        vk.Sdk.Script.FailNext("friends.get", errorCode: code);
        var r = vk.Call("friends.get");
        Assert.Equal(expected, r.Error!.ErrorCode);
        var echo = JsonNode.Parse(r.ResponseText)!["error"]!["request_params"]![0]!;
        Assert.Equal("friends.get", echo["value"]!.GetValue<string>());
        // The script covered one call only, so the same method works again straight away.
        Assert.True(vk.Call("friends.get").Succeeded);
    }

    [Fact]
    public void Calls_before_sign_in_and_unknown_methods_fail_with_their_codes()
    {
        var signedOut = new VkFixture(signIn: false);
        Assert.Equal("5", signedOut.Call("users.get").Error!.ErrorCode);
        Assert.Equal("3", new VkFixture().Call("users.getEverything").Error!.ErrorCode);
    }

    [Fact]
    public void An_answer_can_come_late_twice_or_never()
    {
        var vk = new VkFixture();
        // Each entry applies to one call, in the order scripted: the first is delayed by 3, the
        // second answered twice, the third never answered.
        vk.Sdk.Script.DelayNext("users.get", 3).DuplicateNext("users.get").DropNext("users.get");
        var answers = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its passes, so without this copy each callback
            // would add 3.
            var n = i;
            vk.Sdk.Call(new VkRequest("users.get?user_ids=1001"), _ => answers.Add(n));
        }

        vk.Social.Dispatcher.Advance(1);
        // One step delivers only the doubled answer of call 1. Three more bring the delayed call
        // 0, and 2 never appears.
        Assert.Equal([1, 1], answers);
        vk.Social.Dispatcher.Advance(3);
        Assert.Equal([1, 1, 0], answers);
    }
}
