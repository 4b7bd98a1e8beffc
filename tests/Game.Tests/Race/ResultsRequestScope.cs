/*
 * Saves four DataServices delegates, lets Request.Init wire the player model to a given facade,
 * and on disposal calls Request.Deinit and writes the saved delegates back, so that the static
 * hooks do not carry over into the next test.
 */
using Velkor;
using Velkor.Ravenbolt.Net;

namespace Game.Tests.Race;

/// <summary>Request.Init rewires the player model's requests; this puts them back when a test is done.</summary>
internal sealed class ResultsRequestScope : IDisposable
{
    private readonly Server mFacade;
    /// <summary>
    /// Field initializers run before the constructor body, so these fields hold the delegates as
    /// they were before Request.Init.
    /// </summary>
    private readonly Action<string?, string?> mInfo = DataServices.RequestUserInfo;
    private readonly Action<int> mChangeCar = DataServices.ChangeCar;
    private readonly Func<DC_User?> mViewer = DataServices.ViewerUser;
    private readonly Action<DC_RaceChallenged> mRefuse = DataServices.RaceRefuse;

    public ResultsRequestScope(Server facade)
    {
        mFacade = facade;
        Request.Init(facade);
    }

    public void Dispose()
    {
        // Deinit comes first, so the saved delegates have the last word over whatever it leaves
        // behind.
        Request.Deinit(mFacade);
        DataServices.RequestUserInfo = mInfo;
        DataServices.ChangeCar = mChangeCar;
        DataServices.ViewerUser = mViewer;
        DataServices.RaceRefuse = mRefuse;
    }
}
