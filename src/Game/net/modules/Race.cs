namespace Velkor.Ravenbolt.Net;

/// <summary>The race server module (the parts the facade uses so far).</summary>
public class Race : ServerModule
{
    public bool mInitialized;

    /// <summary>The race server to migrate to; below 0 when none is named.</summary>
    public int mRaceServerID = -1;

    public Race(Server server)
        : base(server)
    {
    }
}
