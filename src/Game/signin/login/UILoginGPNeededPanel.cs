using Engine;

/// <summary>The notice about the platform's games service, in the variant of the running platform.</summary>
public class UILoginGPNeededPanel : Behaviour
{
    public SceneObject? panelAndroid;
    public SceneObject? panelIOS;

    protected override void OnEnable()
    {
        Debug.Log("Platform = " + Application.Platform);
        var iPhone = Application.Platform.ToString() == "IPhonePlayer";
        panelIOS?.SetActive(iPhone);
        panelAndroid?.SetActive(!iPhone);
    }
}
