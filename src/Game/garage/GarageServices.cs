using Engine;
using Velkor.Ravenbolt;

/// <summary>
/// What the garage needs of its neighbours in "Main" until they place it themselves: the
/// catalogue keeper, and the signed-in viewer as the player's user record.
/// </summary>
public class GarageServices : Behaviour
{
    private static bool sViewerPlugged;

    // not at build time: the replies, waking up, drop any catalogue from before
    protected override void Start()
    {
        if (!IsLive(FindObjectOfType<ShopModule>(true)))
        {
            new SceneObject("ShopModule").AddComponent<ShopModule>();
        }

        if (!sViewerPlugged)
        {
            sViewerPlugged = true;
            var before = DataServices.ViewerUser;
            DataServices.ViewerUser = () => before() ?? SignedInViewer();
        }
    }

    private static DC_User? SignedInViewer()
    {
        if (MainApp.userProfile is not { id.Length: > 0 } profile)
        {
            return null;
        }

        var network = MainApp.network_type.Length > 0 ? MainApp.network_type : profile.network_type.StringID;
        return network.Length > 0 ? User.GetUser(profile.id, network, false) : null;
    }
}
