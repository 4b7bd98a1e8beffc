namespace Sdk.Ads;

public enum AdKind
{
    /// <summary>A video watched to its end for a reward.</summary>
    Rewarded,

    /// <summary>A full-screen ad between two moments of play.</summary>
    Interstitial,
}
