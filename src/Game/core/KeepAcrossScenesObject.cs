using Engine;

/// <summary>Keeps its object through scene loads.</summary>
public class KeepAcrossScenesObject : Behaviour
{
    protected override void OnEnable() => SceneObject.KeepAcrossScenes(SceneObject);
}
