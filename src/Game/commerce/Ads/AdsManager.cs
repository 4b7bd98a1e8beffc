namespace ravenbolt.ads;

/// <summary>The ads entry point, as far as the parts windows reach it: no ad is ever ready, and asking for one answers false at once.</summary>
public static class AdsManager
{
    public enum PlacementId
    {
        activity = 0,
        energy = 1,
        raceExit = 2,
        settingsClose = 3,
        silver = 4,
        nitro = 5,
        racingfuel = 6,
        partinstall = 7,
        casino = 8,
    }

    public static bool AdIsReady(PlacementId needPlacement) => false;

    public static void ShowAd(PlacementId needPlacement, Action<bool>? completeShowCallback) => completeShowCallback?.Invoke(false);
}
