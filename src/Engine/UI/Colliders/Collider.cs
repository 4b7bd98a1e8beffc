namespace Engine;

/// <summary>A shape the pointer and camera rays can hit. Disabled colliders are not hit.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>The ray's hit with this collider in world space, nearest first.</summary>
    public abstract bool Raycast(Ray ray, out RaycastHit hit, float maxDistance);

    protected override void OnEnable() => UISystem.Add(UISystem.For(SceneObject.World).Colliders, this);

    protected override void OnDisable() => UISystem.For(SceneObject.World).Colliders.Remove(this);
}
