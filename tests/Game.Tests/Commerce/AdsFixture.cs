/*
 * Sets up what the ad tests share: a signed-in player, simulated SDKs with short ad times, the ads
 * and analytics managers, and a message window. Construction order matters: the SDKs and the
 * player's data are in place before the managers that use them are added. Tests then set quests
 * and variables, wait for the ads to load and call Show, while time moves only as the host is
 * stepped.
 */
using Engine;
using Game.Tests.Data;
using ravenbolt.ads;
using ravenbolt.analytics;
using Sdk;
using Sdk.Ads;
using Sdk.Common;
using Velkor;
using Velkor.Ravenbolt;

namespace Game.Tests.Commerce;

/// <summary>A signed-in player, the ads manager on the simulated mediation SDK, the app-event providers, and no server.</summary>
public sealed class AdsFixture : IDisposable
{
    public AdsFixture()
    {
        Players = new PlayerFixture();
        // A step is 0.02 s, so loading or playing an ad for 0.1 s takes about five steps.
        Host.FrameDelta = 0.02;
        // Field initialisers run before the constructor body, so the folder already exists here.
        Application.DataDirectoryOverride = mFolder;
        Sdks = new SimulatedSdks(new SimulatedSdkOptions { Dispatcher = new EngineDispatcher() });
        Sdks.Ads.LoadSeconds = 0.1;
        Sdks.Ads.AdSeconds = 0.1;
        Sdks.CloudAnalytics.AnswerOnWorkerThread = false;
        SdkServices.Current.Sdks = Sdks.ToSet();
        Info = Players.SignIn(1);
        Info.variables = [];
        Manager = new SceneObject("AdsManager").AddComponent<AdsManager>();
        Analytics = new SceneObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        Messages = new SceneObject("Messages").AddComponent<UIMessageWindow>();
    }

    private readonly string mFolder = Directory.CreateTempSubdirectory("ads-").FullName;

    public PlayerFixture Players { get; }

    public HeadlessHost Host => Players.Bus.Host;

    public SimulatedSdks Sdks { get; }

    public DC_UserInfo Info { get; }

    public AdsManager Manager { get; }

    public AnalyticsManager Analytics { get; }

    public UIMessageWindow Messages { get; }

    public ScriptedAdViewer Viewer => (ScriptedAdViewer)Sdks.AdViewer;

    /// <summary>
    /// Removes any old entry first, so an id has one value however often it is set.
    /// </summary>
    public void Variable(string id, int value)
    {
        Info.variables!.RemoveAll(v => v.stringid == id);
        Info.variables.Add(new DC_Variables { stringid = id, value = value });
    }

    /// <summary>The player's quests carry these tags.</summary>
    public void Quests(params string[] tags) =>
        Global.UpdateQuests(new ExpandoObject
        {
            ["questAmount"] = tags.Length,
            ["userQuests"] = tags.Select(t => (object)new ExpandoObject { ["name"] = t, ["tags"] = new List<object> { t } }).ToList(),
        });

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step();
        }
    }

    public void Until(Func<bool> condition, string what) => Net.Wait.Until(condition, () => Host.Step(), what);

    /// <summary>
    /// Needs both kinds of ad and a provider. With HasFill off this cannot come true, so such tests
    /// wait for the provider alone.
    /// </summary>
    public void WaitForAds() => Until(() => Sdks.Ads.IsRewardedVideoAvailable && Sdks.Ads.IsInterstitialReady && AdsManager.instance?.currentAdsProvider is not null, "the ads loaded");

    /// <summary>Shows the placement and steps until its callback has come.</summary>
    public bool Show(AdsManager.PlacementId placement)
    {
        // Null means the callback has not come yet; false is a real answer.
        bool? result = null;
        AdsManager.ShowAd(placement, ok => result = ok);
        Until(() => result.HasValue, "the callback of " + placement);
        return result!.Value;
    }

    public void Dispose()
    {
        Players.Dispose();
        try
        {
            Directory.Delete(mFolder, true);
        }
        catch (IOException)
        {
        }
    }
}
