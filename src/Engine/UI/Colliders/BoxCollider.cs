/*
 * Tests a point or a ray against a box given by its centre and size in the object's local space.
 * Both tests first bring their input into that space, where the box is aligned with the axes, so a
 * rotated object needs no special case. The ray test returns its point and distance in world
 * units.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A box in its object's space. On a widget it is kept to the widget's rectangle and hit as a
/// flat rectangle; elsewhere it is a solid box for camera rays.
/// </summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = new(1f, 1f, 0f);

    /// <summary>Does the world point (projected along z onto the box's plane) fall inside the rectangle?</summary>
    public bool ContainsFlat(Vector3 world)
    {
        var p = Transform.InverseTransformPoint(world);
        var h = Size / 2f;
        return p.X >= Center.X - h.X && p.X <= Center.X + h.X && p.Y >= Center.Y - h.Y && p.Y <= Center.Y + h.Y;
    }

    public override bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        var toLocal = Transform.WorldToLocal;
        var o = Vector3.Transform(ray.Origin, toLocal);
        // Left unnormalised, so the same t marks the same point on the local and the world ray.
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        var h = Size / 2f;
        var min = Center - h;
        var max = Center + h;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        var normal = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            var hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            // A ray parallel to this pair of faces never crosses them: it misses when it starts
            // outside them, otherwise the other axes decide.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < lo || oa > hi)
                {
                    return false;
                }

                continue;
            }

            var t1 = (lo - oa) / da;
            var t2 = (hi - oa) / da;
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            // The latest entry and the earliest exit bound the part inside the box. For size 2 on
            // each axis around the origin and a local ray from (0, 0, -5) along +Z, X and Y are
            // skipped and Z gives entry 4, exit 6.
            if (t1 > tMin)
            {
                tMin = t1;
                normal = axis == 0 ? new Vector3(sign, 0f, 0f) : axis == 1 ? new Vector3(0f, sign, 0f) : new Vector3(0f, 0f, sign);
            }

            tMax = MathF.Min(tMax, t2);
            // Equal values still count, which lets a box of zero depth be hit.
            if (tMin > tMax)
            {
                return false;
            }
        }

        // A negative entry means the ray starts inside or past the box, so the exit is tried; if
        // that is negative too, the box lies behind.
        var t = tMin >= 0f ? tMin : tMax;
        if (t < 0f)
        {
            return false;
        }

        var localPoint = o + (d * t);
        var world = Transform.TransformPoint(localPoint);
        var distance = Vector3.Distance(ray.Origin, world);
        if (distance > maxDistance)
        {
            return false;
        }

        hit = new RaycastHit(this, world, distance, Vector3.Normalize(Transform.TransformDirection(normal == Vector3.Zero ? -Vector3.UnitZ : normal)), Vector2.Zero, -1);
        return true;
    }
}
