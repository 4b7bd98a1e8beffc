/*
 * Carries one ray hit; in a default value Collider is null, so Transform throws.
 */
using System.Numerics;

namespace Engine;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance, Vector3 Normal, Vector2 TextureCoord, int TriangleIndex)
{
    public Transform Transform => Collider.Transform;
}
