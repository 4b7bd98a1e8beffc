/*
 * Takes a census of the live game by walking its components, inactive ones included, and
 * collecting what they reference into sets. Take fills a fresh instance, and the Add overloads
 * follow each component to its textures, materials, meshes and clips. DetectLeaks prints the
 * counts and also reads Textures to decide which dropped textures it may dispose.
 */
using Engine;

/// <summary>
/// What the running game holds: its components and scene objects, and the textures, audio clips,
/// meshes and materials they reference, each counted once.
/// </summary>
public sealed class LoadedObjects
{
    public HashSet<Texture> Textures { get; } = [];
    public HashSet<AudioClip> AudioClips { get; } = [];
    public HashSet<Mesh> Meshes { get; } = [];
    public HashSet<Material> Materials { get; } = [];
    public HashSet<SceneObject> SceneObjects { get; } = [];
    public int Components { get; private set; }

    /// <summary>
    /// Two UITexture widgets on separate objects sharing one texture, with no material, give 1
    /// texture + 2 scene objects + 2 components = 5.
    /// </summary>
    public int All => Textures.Count + AudioClips.Count + Meshes.Count + Materials.Count + SceneObjects.Count + Components;

    /// <summary>Counts what the live components of the current game hold.</summary>
    public static LoadedObjects Take()
    {
        var census = new LoadedObjects();
        var components = new List<Component>();
        EngineObject.FindObjectsOfType(components, includeInactive: true);
        foreach (var component in components)
        {
            census.Components++;
            // Scene objects are reached only through their components; the set keeps an object
            // with several components at one.
            census.SceneObjects.Add(component.SceneObject);
            census.Add(component);
        }

        return census;
    }

    private void Add(Component component)
    {
        // A texture held only by a kind of component without a case here is missing from Textures,
        // and DetectLeaks would treat it as no longer held.
        switch (component)
        {
            case UITexture widget:
                Add(widget.MainTexture);
                Add(widget.Material);
                break;
            case UISprite sprite:
                Add(sprite.Atlas?.Texture);
                break;
            case SpriteRenderer renderer:
                Add(renderer.Texture);
                Add(renderer.Material);
                break;
            case MeshRenderer renderer:
                Add(renderer.Material);
                break;
            case MeshFilter filter when filter.Mesh is { } mesh:
                Meshes.Add(mesh);
                break;
            case AudioSource source when source.Clip is { } clip:
                AudioClips.Add(clip);
                break;
        }
    }

    private void Add(Texture? texture)
    {
        // Null and already disposed textures are left out, so the set holds only live ones.
        if (texture is { IsDisposed: false })
        {
            Textures.Add(texture);
        }
    }

    private void Add(Material? material)
    {
        // Add returns false for a material already counted, so a shared material has its texture
        // slots walked once.
        if (material is null || !Materials.Add(material))
        {
            return;
        }

        foreach (var slot in material.Textures.Values)
        {
            Add(slot.Texture);
        }
    }
}
