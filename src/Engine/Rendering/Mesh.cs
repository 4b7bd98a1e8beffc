/*
 * Keeps vertex attributes in parallel arrays indexed by the triangle list, and derives bounds,
 * normals and ray hits from them on the CPU. A world-space ray is moved into mesh space, tested
 * there against each triangle in turn, and the nearest hit is moved back. Every query scans its
 * whole array, as no acceleration structure is kept. Version tells a renderer that its uploaded
 * data is out of date.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Triangle geometry kept on the CPU (for ray casts and for the renderer to upload).
/// Triangles are index triples; the front face winds clockwise seen from outside.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];

    public string Name { get; set; } = string.Empty;

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            // Null becomes an empty array, so the other methods need no null check. The array is
            // kept, not copied.
            _vertices = value ?? [];
            Version++;
        }
    }

    public Vector3[] Normals { get; set; } = [];
    public Vector2[] Uv { get; set; } = [];
    public Color32[] Colors { get; set; } = [];

    public int[] Triangles { get; set; } = [];

    /// <summary>
    /// Leftover indices that form no full triple are ignored: 7 indices make 2 triangles.
    /// </summary>
    public int TriangleCount => Triangles.Length / 3;

    /// <summary>Bumped on changes so a renderer can re-upload.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Call this after assigning Normals, Uv, Colors or Triangles, or after editing an array in
    /// place, since none of those raise Version.
    /// </summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// Covers all vertices, including ones no triangle uses. An empty mesh gives a zero-size box at
    /// the origin.
    /// </summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (_vertices.Length == 0)
        {
            return (Vector3.Zero, Vector3.Zero);
        }

        var min = _vertices[0];
        var max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        return (min, max);
    }

    /// <summary>Face normals averaged per vertex.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (var t = 0; t + 2 < Triangles.Length; t += 3)
        {
            int a = Triangles[t], b = Triangles[t + 1], c = Triangles[t + 2];
            // clockwise front faces in a left-handed space: this cross product points outward
            var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            // The cross product is added at full length, which is twice the triangle's area, so
            // larger faces pull a shared normal further their way.
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            // Vertices with no triangle, or whose faces cancel out, have a zero sum; normalising
            // that would give NaN, so they point up.
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }

        Normals = normals;
        Version++;
    }

    /// <summary>
    /// The nearest hit of a ray in the mesh's own space, both faces counted (Möller–Trumbore).
    /// </summary>
    public bool Raycast(Ray ray, out MeshHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var best = maxDistance;
        var found = false;
        var tris = Triangles;
        for (var t = 0; t + 2 < tris.Length; t += 3)
        {
            int ia = tris[t], ib = tris[t + 1], ic = tris[t + 2];
            // The unsigned cast catches negative indices with the same comparison: -1 becomes
            // 4294967295. Such triangles are skipped rather than throwing.
            if ((uint)ia >= (uint)_vertices.Length || (uint)ib >= (uint)_vertices.Length || (uint)ic >= (uint)_vertices.Length)
            {
                continue;
            }

            // best starts at maxDistance and shrinks with each hit. A hit exactly at the limit
            // counts, and of two equal distances the later triangle wins.
            if (!IntersectTriangle(ray, _vertices[ia], _vertices[ib], _vertices[ic], out var d, out var u, out var v) || d > best)
            {
                continue;
            }

            best = d;
            found = true;
            // u weighs the second corner and v the third, so the first gets the rest: u = 0.25 and
            // v = 0.25 give (0.5, 0.25, 0.25).
            var bary = new Vector3(1f - u - v, u, v);
            hit = new MeshHit(ray.GetPoint(d), d, t / 3, bary, Interpolate(Uv, ia, ib, ic, bary), NormalAt(ia, ib, ic, bary));
        }

        return found;
    }

    /// <summary>A ray cast in world space against this mesh placed by a world matrix.</summary>
    public bool Raycast(Ray worldRay, Matrix4x4 localToWorld, out MeshHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        // A matrix that flattens the mesh, such as one with a zero scale, has no inverse and
        // counts as a miss.
        if (!Matrix4x4.Invert(localToWorld, out var worldToLocal))
        {
            return false;
        }

        var origin = Vector3.Transform(worldRay.Origin, worldToLocal);
        var dir = Vector3.TransformNormal(worldRay.Direction, worldToLocal);
        // No limit is passed, because scaling makes mesh-space lengths differ from world ones. The
        // nearest hit is the same in both spaces, so maxDistance is checked afterwards on the
        // world distance.
        if (!Raycast(new Ray(origin, dir), out var local))
        {
            return false;
        }

        var point = Vector3.Transform(local.Point, localToWorld);
        var distance = Vector3.Distance(worldRay.Origin, point);
        if (distance > maxDistance)
        {
            return false;
        }

        var normal = Vector3.TransformNormal(local.Normal, localToWorld);
        hit = local with { Point = point, Distance = distance, Normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : normal };
        return true;
    }

    internal static bool IntersectTriangle(Ray ray, Vector3 a, Vector3 b, Vector3 c, out float distance, out float u, out float v)
    {
        distance = u = v = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(ray.Direction, e2);
        var det = Vector3.Dot(e1, p);
        // Near zero the ray runs parallel to the triangle or the triangle has no area, and
        // dividing by det would blow up. Taking the absolute value lets both faces count.
        if (MathF.Abs(det) < 1e-12f)
        {
            return false;
        }

        var inv = 1f / det;
        var s = ray.Origin - a;
        u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f)
        {
            return false;
        }

        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(ray.Direction, q) * inv;
        // Together with the check on u this keeps the point inside all three edges: u = 0.7 and v
        // = 0.5 are each in range but sum to 1.2, a miss.
        if (v < 0f || u + v > 1f)
        {
            return false;
        }

        distance = Vector3.Dot(e2, q) * inv;
        // Distance is measured in lengths of the ray's direction; a negative one lies behind the
        // origin.
        return distance >= 0f;
    }

    /// <summary>
    /// An array too short for the largest index yields zero, so meshes without uvs can still be
    /// hit.
    /// </summary>
    private static Vector2 Interpolate(Vector2[] values, int a, int b, int c, Vector3 w) =>
        values.Length > Math.Max(a, Math.Max(b, c)) ? (values[a] * w.X) + (values[b] * w.Y) + (values[c] * w.Z) : Vector2.Zero;

    /// <summary>
    /// Blends the vertex normals when they cover all three corners, otherwise uses the flat face
    /// normal. It is not turned towards the ray, so a hit from behind gets a normal pointing away
    /// from its origin.
    /// </summary>
    private Vector3 NormalAt(int a, int b, int c, Vector3 w)
    {
        if (Normals.Length > Math.Max(a, Math.Max(b, c)))
        {
            var n = (Normals[a] * w.X) + (Normals[b] * w.Y) + (Normals[c] * w.Z);
            return n.LengthSquared() > 0f ? Vector3.Normalize(n) : n;
        }

        var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        return face.LengthSquared() > 0f ? Vector3.Normalize(face) : face;
    }
}
