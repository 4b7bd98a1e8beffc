/*
 * Checks how the simulated VK sign-in behaves: who ends up signed in, how long the token lasts,
 * what a refusal raises and where the token must not appear. Authorize only starts the work, so a
 * test first sets up the picker, script or lifetimes, then calls Authorize, and lets Social.Run
 * deliver the answer before it asserts. Tests that pass signIn: false begin with nobody signed in;
 * the others rely on the fixture having signed a user in already.
 */
using Sdk.Tests.Common;
using Sdk.Vk;

namespace Sdk.Tests.Social;

public class VkSignInTests
{
    [Fact]
    public void Signing_in_gives_a_token_with_its_lifetime_and_user_and_raises_the_signed_in_event()
    {
        var vk = new VkFixture(signIn: false);
        var events = new List<string>();
        vk.Sdk.SignedIn += () => events.Add("in");
        vk.Sdk.AccessDenied += () => events.Add("denied");
        vk.Social.Picker.Choose("1004");
        // Covers one sign-in only: the first token gets 119 seconds, and the second Authorize
        // below falls back to the lifetime in VkSdkSettings.
        vk.Sdk.QueueTokenLifetimes(119);

        vk.Sdk.Authorize();
        // No event may be raised from inside Authorize itself; the answer comes only once Run is
        // called.
        Assert.Empty(events);
        vk.Social.Run();

        Assert.Equal(["in"], events);
        Assert.True(vk.Sdk.IsLoggedIn);
        Assert.Equal("1004", vk.Sdk.AccessToken!.UserId);
        Assert.Equal(119, vk.Sdk.AccessToken.ExpiresIn);
        Assert.Equal(64, vk.Sdk.AccessToken.AccessToken.Length);
        Assert.DoesNotContain(vk.Sdk.AccessToken.AccessToken, vk.Sdk.AccessToken.ToString(), StringComparison.Ordinal);

        vk.Sdk.Authorize();
        vk.Social.Run();
        Assert.Equal(new VkSdkSettings().TokenLifetimeSeconds, vk.Sdk.AccessToken!.ExpiresIn);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("scripted")]
    public void A_refused_sign_in_raises_access_denied_and_leaves_nobody_signed_in(string how)
    {
        var vk = new VkFixture(signIn: false);
        var denied = 0;
        vk.Sdk.AccessDenied += () => denied++;
        if (how == "cancel")
        {
            // Choosing no user is the cancel route, while the other case fails the call by script;
            // both must end in exactly one AccessDenied.
            vk.Social.Picker.Choose(string.Empty);
        }
        else
        {
            vk.Sdk.Script.FailNext("authorize");
        }

        vk.Sdk.Authorize();
        vk.Social.Run();
        Assert.Equal(1, denied);
        Assert.False(vk.Sdk.IsLoggedIn);
        Assert.Null(vk.Sdk.AccessToken);
    }

    [Fact]
    public void The_token_survives_a_restart_until_it_runs_out_or_is_reset()
    {
        using var temp = new TempFolder();
        var first = new VkFixture(dataFolder: temp.Path);
        var token = first.Sdk.AccessToken!.AccessToken;

        // A second SDK on the same context plays the restarted game, so its token can only come
        // from what the first one stored.
        var restarted = new SimulatedVkSdk(first.Social.Context);
        Assert.True(restarted.IsLoggedIn);
        Assert.Equal(token, restarted.AccessToken!.AccessToken);

        first.Social.Clock.Advance(TimeSpan.FromDays(2));
        Assert.False(restarted.IsLoggedIn);
        // Winding the clock back makes the token current again, so that expiry is not what the
        // last assertion sees after ResetToken.
        first.Social.Clock.Advance(TimeSpan.FromDays(-2));

        restarted.ResetToken();
        Assert.False(new SimulatedVkSdk(first.Social.Context).IsLoggedIn);
    }

    [Fact]
    public void Tokens_never_reach_the_call_log()
    {
        var vk = new VkFixture();
        var token = vk.Sdk.AccessToken!.AccessToken;
        // Makes a call while signed in, so that the log has an entry to search.
        vk.Call("users.get", ("user_ids", "1001"));
        Assert.DoesNotContain(vk.Sdk.Log.Calls, c => c.Args.Any(a => a?.ToString()?.Contains(token, StringComparison.Ordinal) == true));
    }
}
