/*
 * Checks that the site address follows the network of SocialNetwork.Provider and falls back to
 * ZRTools.FbWebUrl without one; the fallback test therefore needs a provider left unset by the
 * other cases.
 */
using Velkor.Social;
using zrtools;

namespace Game.Tests.Core;

public sealed class SocNetUrlGlueTests
{
    [Theory]
    [InlineData(SocialNetworkType.VKONTAKTE, "https://vk.com")]
    [InlineData(SocialNetworkType.ODNOKLASSNIKI, "https://ok.ru")]
    [InlineData(SocialNetworkType.FACEBOOK, "https://www.facebook.com")]
    public void The_site_follows_the_signed_in_network(int network, string expected)
    {
        SocialNetwork.Provider = SocialNetwork.DefaultProvider(network);

        Assert.Equal(expected, ZRTools.GetSocNetUrl());
    }

    [Fact]
    public void Without_a_network_the_site_is_the_fallback_one()
    {
        Assert.Equal(ZRTools.FbWebUrl, ZRTools.GetSocNetUrl());
    }
}
