using Engine;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;

public partial class Response
{
    static partial void LoadMain() => SceneLoader.Load(SceneLoader.SCENE_MAIN);

    static partial void LoginAgain() => MainApp.Instance?.Login();

    // the application makes the facade; the builders and this dispatcher start with it
    private void OnNetworkCreated(Server facade)
    {
        Request.Init(facade);
        Init(facade);
    }
}
