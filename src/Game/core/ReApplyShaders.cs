using Engine;

namespace zrtools;

/// <summary>
/// Binds the materials of downloaded objects to this device's own shaders again, matched by shader name.
/// </summary>
public class ReApplyShaders : Behaviour
{
    public List<Drawable> renderers = [];
    public List<Material> materials = [];
    public List<Shader> shaders = [];

    public static void ReApplyShadersForGO(SceneObject? go) => Rebind(go);

    protected override void Start() => renderers = Rebind(SceneObject);

    private static List<Drawable> Rebind(SceneObject? go)
    {
        var found = new List<Drawable>();
        if (go is null)
        {
            return found;
        }

        foreach (var mesh in go.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            found.Add(mesh);
            Rebind(mesh.Material);
        }

        foreach (var sprite in go.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            found.Add(sprite);
            Rebind(sprite.Material);
        }

        foreach (var image in go.GetComponentsInChildren<UITexture>(includeInactive: true))
        {
            Rebind(image.Material);
        }

        return found;
    }

    private static void Rebind(Material? material)
    {
        // the built-in default is already the device's own and is not registered by name
        if (material?.Shader is not { } shader || ReferenceEquals(shader, Shader.Default))
        {
            return;
        }

        if (Shader.Find(shader.Name) is { } own)
        {
            material.Shader = own;
        }
    }
}
