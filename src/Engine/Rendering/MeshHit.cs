using System.Numerics;

namespace Engine;

/// <summary>
/// Where a ray meets a mesh. <see cref="Barycentric"/> weighs the triangle's three corners
/// (x for its first vertex, y the second, z the third), so any vertex attribute can be
/// interpolated at the hit.
/// </summary>
public readonly record struct MeshHit(Vector3 Point, float Distance, int TriangleIndex, Vector3 Barycentric, Vector2 Uv, Vector3 Normal);
