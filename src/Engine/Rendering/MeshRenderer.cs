namespace Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with a material.</summary>
public sealed class MeshRenderer : Drawable
{
    private MeshFilter? _filter;

    public Material? Material { get; set; }

    /// <summary>Multiplies the vertex colours, on top of the material's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// For a mesh drawn partly see-through: only its nearest surface shows, so a far side drawn
    /// first cannot show through clear parts of the near side.
    /// </summary>
    public bool DepthPrepass { get; set; }

    public override void Draw(DrawList list, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (_filter is null || !_filter.IsAlive)
        {
            _filter = GetComponent<MeshFilter>();
        }

        if (_filter?.Mesh is { } mesh)
        {
            list.AddMesh(mesh, Material, Transform.LocalToWorld, Color, DepthPrepass);
        }
    }

    /// <summary>A world-space ray cast against the drawn mesh.</summary>
    public bool Raycast(Ray ray, out MeshHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var mesh = (_filter is { IsAlive: true } ? _filter : GetComponent<MeshFilter>())?.Mesh;
        return mesh is not null && mesh.Raycast(ray, Transform.LocalToWorld, out hit, maxDistance);
    }

    protected internal override void OnCopied(CopyContext context)
    {
        base.OnCopied(context);
        _filter = null;
    }
}
