namespace ravenbolt.ads;

/// <summary>What the ads manager needs of an ad provider.</summary>
public interface IAdsProvider
{
    void Init();

    bool AdIsReady(AdsManager.PlacementId placementId);

    void ShowAd(AdsManager.PlacementId placementId, Action<bool>? completeShowCallback);
}
