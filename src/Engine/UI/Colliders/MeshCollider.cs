namespace Engine;

/// <summary>Hits the triangles of a mesh, by default the one of the object's mesh filter.</summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;

    public Mesh? SharedMesh
    {
        get => _mesh ?? (SceneObject.TryGetComponent<MeshFilter>(out var f) ? f.Mesh : null);
        set => _mesh = value;
    }

    public override bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        var mesh = SharedMesh;
        if (mesh is null || !mesh.Raycast(ray, Transform.LocalToWorld, out var m, maxDistance))
        {
            return false;
        }

        hit = new RaycastHit(this, m.Point, m.Distance, m.Normal, m.Uv, m.TriangleIndex);
        return true;
    }
}
