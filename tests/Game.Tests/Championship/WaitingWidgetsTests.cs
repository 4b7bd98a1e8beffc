/*
 * Checks that list rows and map points which depend on a picture or a profile finish or let go of
 * their wait. The constructor starts the local servers and an ImageLoader, and the tests build the
 * widgets by hand with just the parts they touch. Data goes in through SetData, after a Host.Step
 * that lets the new objects start. The map tests then read static state, the kings' id list and
 * the profile handlers, to see whether a point is waiting.
 */
using Engine;
using Game.Tests.Reply;
using Velkor;
using Game.Tests.Signin;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Game.Tests.Championship;

/// <summary>Rows and map points that wait for a picture or a profile: they neither hang nor outlive themselves.</summary>
public sealed class WaitingWidgetsTests : SigninFixture
{
    public WaitingWidgetsTests()
    {
        StartServers();
        new SceneObject("ImageLoader").AddComponent<ImageLoader>();
    }

    /// <summary>
    /// Sets just the avatar and the name label, the parts these tests give a row to fill.
    /// </summary>
    private static UIPartyItem Row()
    {
        var row = new SceneObject("Row");
        var item = row.AddComponent<UIPartyItem>();
        item.avatar = UIFactory.AddChild(row, "Avatar").AddComponent<UITexture>();
        item.labelName = UIFactory.AddLabel(row, string.Empty, 14, Color.White, 1);
        return item;
    }

    [Fact]
    public void A_filler_row_and_a_picture_that_fails_count_as_loaded()
    {
        var filler = Row();
        Host.Step();
        // A rating without network info stands for an empty place: there is no picture to fetch,
        // so the row is loaded at once and has no user.
        filler.SetData(6, "ratings", new DC_Rating());
        Assert.True(filler.loaded);
        Assert.Null(filler.user);

        var missing = Row();
        Host.Step();
        missing.SetData(2, "ratings", new DC_Rating { rating = 5, networkinfo = new DC_NetworkInfo { id = "5", networktype = "VK", photo_small = Servers.Content.BaseUrl + "/no/such/picture.png" } });
        // Not loaded right after SetData proves that the row really waits; without this check the
        // pump below could pass on a row that never asked for the picture.
        Assert.False(missing.loaded);
        Assert.True(Pump(() => missing.loaded), "a failed picture held the row up");
        Assert.Null(missing.avatar!.MainTexture);
    }

    [Fact]
    public void A_point_waiting_for_its_kings_profile_stops_listening_when_it_is_destroyed()
    {
        // The provider's network must match the king's "VK" below, or the point would not ask for
        // the profile.
        SocialNetwork.Provider = new TestSocNetProvider(SocialNetworkType.VKONTAKTE);
        var node = new SceneObject("map_port_pier");
        var point = node.AddComponent<RaceMapItem>();
        point.KingContainer = UIFactory.AddChild(node, "KingContainer");
        point.KingAvatar = UIFactory.AddChild(point.KingContainer, "KingAvatar").AddComponent<UITexture>();
        Host.Step();
        var track = new ExpandoObject { ["id"] = 1, ["name"] = "Pier", ["medal"] = 2, ["kingOfTrack"] = new ExpandoObject { ["networkid"] = "42", ["networktype"] = "VK" } };

        point.SetData(track);
        Assert.True(point.KingContainer.ActiveSelf);
        Assert.Equal(["42"], RaceMapWindow.mKingsNetworkIDs);
        // A handler on the static event is the sign that the point is waiting for the profile.
        Assert.NotNull(SocialNetwork.ProfilesEventHandlers);

        EngineObject.Destroy(node);
        Host.Step();
        // The event is static and outlives the scene, so a handler left behind would keep the
        // destroyed point in memory and be called for later profiles.
        Assert.Null(SocialNetwork.ProfilesEventHandlers);
    }

    [Fact]
    public void A_king_of_another_network_without_a_record_is_not_waited_for()
    {
        SocialNetwork.Provider = new TestSocNetProvider(SocialNetworkType.ODNOKLASSNIKI);
        var node = new SceneObject("map_port_pier");
        // The node is switched on again after KingContainer is set; one step later the container
        // is hidden, though no data has come.
        node.SetActive(false);
        var point = node.AddComponent<RaceMapItem>();
        point.KingContainer = UIFactory.AddChild(node, "KingContainer");
        node.SetActive(true);
        Host.Step();
        Assert.False(point.KingContainer.ActiveSelf);

        // a king record without a network type counts as one of VK
        point.SetData(new ExpandoObject { ["id"] = 1, ["kingOfTrack"] = new ExpandoObject { ["networkid"] = "42" } });
        Assert.False(point.KingContainer.ActiveSelf);
        // The game runs on another network, so king 42 is neither listed for a profile request nor
        // listened for.
        Assert.Empty(RaceMapWindow.mKingsNetworkIDs);
        Assert.Null(SocialNetwork.ProfilesEventHandlers);
    }
}
