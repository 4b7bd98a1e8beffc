/*
 * Builds small coloured meshes from boxes, wheels and flat faces. Each public method makes a fresh
 * builder, adds its shapes and ends with Build, which copies the lists into a Mesh. All shapes
 * come down to Quad and Tri, which add one entry per corner to each of the four vertex lists, so
 * that the same index means the same vertex in all of them. The triangle list holds indexes into
 * those lists, three to a triangle.
 */
using System.Numerics;
using Engine;

namespace App;

/// <summary>Flat-shaded toy geometry for the test scene: every face has its own vertices.</summary>
internal sealed class TestMeshes
{
    private readonly List<Vector3> _v = [];
    private readonly List<Vector3> _n = [];
    private readonly List<Color32> _c = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<int> _t = [];

    /// <summary>A small car: body, cabin with dark glass, lights and four wheels; about 4 units long.</summary>
    public static Mesh Car(Color paint)
    {
        var b = new TestMeshes();
        var glass = Color.Hex("1A2330");
        // The parts stack by height: the body spans y 0.3 to 0.8 (0.55 plus and minus half of
        // 0.5), the glass 0.8 to 1.3, and the roof starts at 1.295, just inside the glass, so no
        // gap shows.
        b.Box(new Vector3(0f, 0.55f, 0f), new Vector3(1.8f, 0.5f, 4f), paint);
        b.Box(new Vector3(0f, 1.05f, 0.25f), new Vector3(1.5f, 0.5f, 2f), glass);
        b.Box(new Vector3(0f, 1.32f, 0.25f), new Vector3(1.45f, 0.05f, 1.9f), paint);
        // The lamps are 0.02 deep and centred at 2.01, so they sit on the body's end at 2.00 and
        // stick out to 2.02 instead of sharing its plane. The front of the car is towards -z.
        b.Box(new Vector3(-0.6f, 0.62f, -2.01f), new Vector3(0.4f, 0.14f, 0.02f), Color.Hex("FFF4D0"));
        b.Box(new Vector3(0.6f, 0.62f, -2.01f), new Vector3(0.4f, 0.14f, 0.02f), Color.Hex("FFF4D0"));
        b.Box(new Vector3(-0.6f, 0.62f, 2.01f), new Vector3(0.4f, 0.12f, 0.02f), Color.Hex("FF4D4F"));
        b.Box(new Vector3(0.6f, 0.62f, 2.01f), new Vector3(0.4f, 0.12f, 0.02f), Color.Hex("FF4D4F"));
        foreach (var x in new[] { -0.92f, 0.92f })
        {
            foreach (var z in new[] { -1.3f, 1.3f })
            {
                // The centre is as high as the radius, so the wheels just touch y = 0, where the
                // floor lies.
                b.Wheel(new Vector3(x, 0.38f, z), 0.38f, 0.3f, Color.Hex("15171B"), Color.Hex("B8C2CF"));
            }
        }

        return b.Build("car");
    }

    /// <summary>A square floor in the y = 0 plane with uvs 0..1.</summary>
    public static Mesh Floor(float size, Color color)
    {
        var b = new TestMeshes();
        var h = size / 2f;
        // This corner order makes the normal point up, to +y; reversing it would turn the floor
        // face down.
        b.Quad(new Vector3(-h, 0f, -h), new Vector3(-h, 0f, h), new Vector3(h, 0f, h), new Vector3(h, 0f, -h), color);
        return b.Build("floor");
    }

    /// <summary>An upright rectangle in the z = 0 plane, standing on y = 0, with uvs 0..1.</summary>
    public static Mesh Wall(float width, float height, Color color)
    {
        var b = new TestMeshes();
        var h = width / 2f;
        // The normal points to -z, so the wall faces a viewer standing on that side.
        b.Quad(new Vector3(-h, 0f, 0f), new Vector3(-h, height, 0f), new Vector3(h, height, 0f), new Vector3(h, 0f, 0f), color);
        return b.Build("wall");
    }

    private Mesh Build(string name)
    {
        var mesh = new Mesh { Name = name, Vertices = [.. _v], Normals = [.. _n], Colors = [.. _c], Uv = [.. _uv], Triangles = [.. _t] };
        return mesh;
    }

    private void Box(Vector3 center, Vector3 size, Color color)
    {
        var h = size / 2f;
        // Takes -1 or 1 for each axis and returns that corner: with a width of 1.8, x = 1 lies 0.9
        // to the right of the centre.
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        // In all six faces the corners are ordered so that the normal computed in Quad points out
        // of the box; keep the order when changing one.
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color);     // top
        Quad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), color); // bottom
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color); // front (-z)
        Quad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), color);     // back (+z)
        Quad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), color); // left
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color);     // right
    }

    private void Wheel(Vector3 center, float radius, float width, Color tyre, Color rim)
    {
        const int sides = 14;
        // The sign tells which side of the car the wheel is on, and so which end gets the rim. A
        // centre at x = 0 would give 0 and collapse the wheel's width.
        var side = MathF.Sign(center.X);
        for (var i = 0; i < sides; i++)
        {
            // Each step covers a fourteenth of a turn, about 25.7 degrees; the last one ends at a
            // full turn, where the first began.
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            Vector3 R(float a, float r, float x) => center + new Vector3(x, MathF.Sin(a) * r, MathF.Cos(a) * r);
            var outer = side * width / 2f;
            Quad(R(a0, radius, -outer), R(a1, radius, -outer), R(a1, radius, outer), R(a0, radius, outer), tyre);
            // An even number of sides lets the two shades alternate all the way round without two
            // equal neighbours meeting.
            Tri(center + new Vector3(outer, 0f, 0f), R(a0, radius, outer), R(a1, radius, outer), i % 2 == 0 ? rim : rim * 0.92f);
        }
    }

    /// <summary>
    /// The corners go round the face in order, and d must lie in the plane of the other three
    /// because the normal comes from a, b and c alone. Those three must span an area, or there is
    /// no direction to normalise.
    /// </summary>
    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var start = _v.Count;
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        foreach (var (p, uv) in new[] { (a, new Vector2(0, 0)), (b, new Vector2(0, 1)), (c, new Vector2(1, 1)), (d, new Vector2(1, 0)) })
        {
            _v.Add(p);
            _n.Add(n);
            _c.Add(color.ToColor32());
            _uv.Add(uv);
        }

        // Both triangles share the a to c diagonal. For a second quad, start is 4 and the indexes
        // are 4, 5, 6 and 4, 6, 7.
        _t.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
    }

    private void Tri(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var start = _v.Count;
        var cross = Vector3.Cross(b - a, c - a);
        // A triangle without area has a zero cross product, and normalising that would give NaN,
        // so it gets an upward normal.
        var n = cross.LengthSquared() > 0f ? Vector3.Normalize(cross) : Vector3.UnitY;
        foreach (var p in new[] { a, b, c })
        {
            _v.Add(p);
            _n.Add(n);
            _c.Add(color.ToColor32());
            _uv.Add(Vector2.Zero);
        }

        _t.AddRange([start, start + 1, start + 2]);
    }
}
