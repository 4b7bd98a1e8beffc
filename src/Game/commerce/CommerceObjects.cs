using Engine;
using harrowfield.services;
using ravenbolt.ads;
using ravenbolt.analytics;

/// <summary>
/// What "Main" carries for purchases, ads and app events: the wallet of the scene, the managers
/// that live for the whole run (made once), the video-ads window's template and the ads panel
/// of the garage front view.
/// </summary>
public static class CommerceObjects
{
    public static void Build(Root root)
    {
        ArgumentNullException.ThrowIfNull(root);
        AdsTemplates.Register();
        new SceneObject("Wallet").AddComponent<Wallet>();
        Once<AdsManager>("AdsManager");
        Once<AnalyticsManager>("AnalyticsManager");
        Once<PushController>("PushController");
        Once<ATTManager>("ATTManager");
        if (root.rootRight is { } right)
        {
            AdsTemplates.BuildAdsPanel(right);
        }
    }

    private static void Once<T>(string name)
        where T : Behaviour, new()
    {
        if (!EngineObject.IsLive(EngineObject.FindObjectOfType<T>(true)))
        {
            new SceneObject(name).AddComponent<T>();
        }
    }
}
