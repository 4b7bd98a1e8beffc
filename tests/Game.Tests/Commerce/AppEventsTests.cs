/*
 * Runs the analytics providers and the push controller inside a game that is stepped frame by
 * frame, then reads what reached the simulated services. The two milestone tests fire an event
 * while a service is not ready and check when its queue empties. The tagging test needs no real
 * sign-in: SignedIn swaps the static SocialNetwork provider and raises its profiles callback,
 * which the push controller hears. xUnit builds a new instance per test, so each one gets its own
 * AdsFixture.
 */
using Engine;
using ravenbolt.analytics;
using Sdk.CloudAnalytics;
using Velkor;
using Velkor.Social;

namespace Game.Tests.Commerce;

/// <summary>Milestones wait for their services to be ready; the push service is tagged with the player's combined id.</summary>
public sealed class AppEventsTests : IDisposable
{
    private readonly AdsFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void A_milestone_fired_before_facebook_is_ready_goes_out_in_the_first_frame_after_it_is()
    {
        // Holds back the init so that the steps below run while the provider is still not ready;
        // the empty check relies on this.
        mGame.Sdks.Facebook.Script.DelayNext("init", 1.0);
        mGame.Steps(2);
        AnalyticsManager.LOG_EVENT_RACES_COUNT_10();
        mGame.Steps(10);
        Assert.Empty(mGame.Sdks.Facebook.AppEvents);
        var facebook = mGame.Analytics.providersList.OfType<FacebookAnalyticsProvider>().Single();
        mGame.Until(() => facebook.inited, "facebook");
        // One frame after readiness is enough for the queue, and comparing whole lists also rules
        // out a second sending.
        mGame.Steps(1);
        Assert.Equal([AppEventNames.RACES_COUNT_10], mGame.Sdks.Facebook.AppEvents.Select(e => e.Name));
        Assert.Equal([AppEventNames.RACES_COUNT_10], mGame.Sdks.CloudAnalytics.Events.Select(e => e.Name));
    }

    [Theory]
    [InlineData(CloudDependencyStatus.Available, true)]
    [InlineData(CloudDependencyStatus.UnavailableMissing, false)]
    public void The_cloud_service_sends_its_queue_only_once_its_dependencies_answered_available_from_a_worker_thread(CloudDependencyStatus status, bool sent)
    {
        mGame.Sdks.CloudAnalytics.AnswerOnWorkerThread = true;
        mGame.Sdks.CloudAnalytics.Status = status;
        mGame.Steps(1);
        AnalyticsManager.LOG_EVENT_ADS_VIEWS_COUNT_20();
        var cloud = mGame.Analytics.providersList.OfType<CloudAnalyticsManager>().Single();
        if (sent)
        {
            mGame.Until(() => mGame.Sdks.CloudAnalytics.Events.Count == 1, "the cloud event");
            Assert.True(cloud.isInited);
        }
        else
        {
            // Nothing can be awaited when no event may come, so a fixed 30 frames pass; the event
            // must then still be queued, not dropped.
            mGame.Steps(30);
            Assert.Empty(mGame.Sdks.CloudAnalytics.Events);
            Assert.Single(CloudAnalyticsManager.eventQueue);
        }
    }

    [Fact]
    public void The_device_is_tagged_once_per_new_id_and_a_social_sign_in_ends_the_listening()
    {
        var push = new SceneObject("Push").AddComponent<PushController>();
        mGame.Steps(2);
        Assert.Equal(CommerceSettings.DefaultPushAppId, mGame.Sdks.Push.Log.Calls.First(c => c.Method == "Init").Args[0]);
        int Tags() => mGame.Sdks.Push.Log.Calls.Count(c => c.Method == "SendTag");

        SignedIn(SocialNetworkType.PLATFORM_SOCIAL_API, "device-1");
        SignedIn(SocialNetworkType.PLATFORM_SOCIAL_API, "device-1");
        Assert.Equal(1, Tags());
        SignedIn(SocialNetworkType.VKONTAKTE, "77");
        Assert.Equal(2, Tags());
        Assert.Equal("VK77", push.mPrevUserID);
        // A new id would normally add a tag, but the VKONTAKTE sign-in ended the listening, so the
        // count stays at 2 and VK77 remains the last tag.
        SignedIn(SocialNetworkType.ODNOKLASSNIKI, "88");
        Assert.Equal(2, Tags());
        Assert.Equal([PushController.TAG_USER_ID, "VK77"], mGame.Sdks.Push.Log.Calls.Last(c => c.Method == "SendTag").Args);
    }

    private static void SignedIn(int network, string id)
    {
        var provider = new ViewerProvider(network, id);
        SocialNetwork.mProvider = provider;
        provider.OnProfiles(new ExpandoObject());
    }

    /// <summary>A signed-in viewer of any network.</summary>
    internal sealed class ViewerProvider : PlatformSocialAPIFakeProvider
    {
        public ViewerProvider(int network, string id)
        {
            mNetworkType = new SocialNetworkType(network);
            mViewerID = id;
            mInitialized = true;
            SetProfileData(new SocialUserProfile(id, network) { first_name = "Player" });
        }
    }
}
