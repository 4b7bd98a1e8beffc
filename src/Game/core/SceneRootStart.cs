/*
 * Sets the direct children of rootGUI to double size when the screen is at least 1800 wide, and to
 * normal size at 1799 or less, then destroys its scene object on ScreenFaderIn. Scales are
 * assigned, not multiplied, so enabling it again does not enlarge them further.
 */
using Engine;

/// <summary>Root of the first scene: doubles its screen parts on very wide screens.</summary>
public class SceneRootStart : GameEvent
{
    public Transform? rootGUI;
    public object? atlasLogin;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.ScreenFaderIn)
        {
            EngineObject.Destroy(SceneObject);
        }
    }

    protected override void OnEnable()
    {
        if (rootGUI is null)
        {
            return;
        }

        var scale = Screen.Width >= 1800 ? new System.Numerics.Vector3(2f, 2f, 1f) : System.Numerics.Vector3.One;
        for (var i = 0; i < rootGUI.ChildCount; i++)
        {
            rootGUI.GetChild(i).LocalScale = scale;
        }
    }
}
