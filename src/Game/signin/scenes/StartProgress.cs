using Engine;

/// <summary>Shows the waiting panel of the first scene only while no sign or panel answers the player.</summary>
public class StartProgress : Behaviour
{
    public SceneObject? progress;
    public SceneObject? sign;
    public SceneObject? update;

    protected override void LateUpdate()
    {
        var waiting = !(sign is { ActiveSelf: true } || update is { ActiveSelf: true });
        if (progress is not null && progress.ActiveSelf != waiting)
        {
            progress.SetActive(waiting);
        }
    }
}
