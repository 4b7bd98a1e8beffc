using Engine;

/// <summary>Puts the login panel on the screen when the garage root switches to the login screen.</summary>
public class LoginScreenShow : GameEvent
{
    public const string LOGIN_PANEL = "UI/Login/LoginPanel";

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName != ClientEvent.SceneSet || args is not [GarageSceneType.Login, ..] || Root.Current is not { } root)
        {
            return;
        }

        if (SceneObject.FindObjectOfType<UILogin>() is null)
        {
            root.AddTemplate(LOGIN_PANEL, AnchorType.Center, false);
        }
    }
}
