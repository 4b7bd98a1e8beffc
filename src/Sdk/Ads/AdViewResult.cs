namespace Sdk.Ads;

/// <summary>How the player left an ad: watched to its end or closed before, and whether they tapped it.</summary>
public sealed record AdViewResult(bool WatchedToEnd, bool Clicked = false)
{
    public static readonly AdViewResult Watched = new(true);
    public static readonly AdViewResult ClosedEarly = new(false);
}
