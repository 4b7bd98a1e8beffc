using System.Numerics;

namespace LocalServer.Pictures.Vinyl;

/// <summary>
/// The vinyl editor's 3D body of a car model, lofted from the same side outline the garage pictures
/// are drawn from: slices along the car, each a section that rises up the near side, crosses the
/// roof or hood and comes down the far side, closed by a nose and a tail cap. Metres, floor at y 0,
/// nose towards +x, the car's centre on x 0 and z 0; no underside (it is never seen).
/// Every vertex carries its own texture point; the texture is laid out in bands, one surface each,
/// so that a sticker lands on one surface only:
/// +z side v 0..0.30, −z side v 0.31..0.61, top v 0.62..0.91, nose and tail caps v 0.92..1.
/// </summary>
internal sealed class CarMesh
{
    /// <summary>Metres per pixel of the garage pictures.</summary>
    public const float Metre = 0.005f;

    private const int Slices = 48;
    private const int SideSteps = 10;
    private const int TopSteps = 12;

    private readonly List<Vector3> mVertices = [];
    private readonly List<Vector2> mUv = [];
    private readonly List<int> mTriangles = [];
    private readonly List<bool> mOnTop = [];
    private int mCapStart;

    public CarMesh(int modelId)
    {
        Profile = new CarProfile(CarLooks.ShapeOf(modelId));
        HalfWidth = Profile.Shape.Width * Metre * 0.45f;
        Height = (CarProfile.Floor - Profile.Outline.Min(p => p.Y)) * Metre;
        Build();
    }

    public CarProfile Profile { get; }

    public float HalfWidth { get; }

    public float Height { get; }

    public IReadOnlyList<Vector3> Vertices => mVertices;

    public IReadOnlyList<Vector2> Uv => mUv;

    /// <summary>Three vertex indices a triangle.</summary>
    public IReadOnlyList<int> Triangles => mTriangles;

    /// <summary>Per triangle: true on the top band (roof, hood, boot), false on the sides and caps.</summary>
    public IReadOnlyList<bool> OnTop => mOnTop;

    /// <summary>The nose and tail caps' triangles, the last ones of the list.</summary>
    public int CapTriangles => mOnTop.Count - mCapStart;

    /// <summary>A mesh point in the side picture's pixels.</summary>
    public Vector2 InPicture(Vector3 p) => new((p.X / Metre) + (CarProfile.PictureWidth / 2f), CarProfile.Floor - (p.Y / Metre));

    /// <summary>The outline's top and bottom, in metres above the floor, at a point along the car (0 tail, 1 nose).</summary>
    public (float Top, float Bottom) Span(float t)
    {
        var x = Profile.Tail + (Profile.Shape.Length * t);
        float top = float.MaxValue, bottom = float.MinValue;
        var outline = Profile.Outline;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            if ((a.X <= x && b.X > x) || (b.X <= x && a.X > x))
            {
                var y = a.Y + ((x - a.X) / (b.X - a.X) * (b.Y - a.Y));
                top = MathF.Min(top, y);
                bottom = MathF.Max(bottom, y);
            }
        }

        return top > bottom ? (0.3f, 0.2f) : ((CarProfile.Floor - top) * Metre, (CarProfile.Floor - bottom) * Metre);
    }

    private void Build()
    {
        var belt = Profile.Shape.Belt * Metre;
        var sections = new List<Vector3[]>();
        var ts = new List<float>();
        for (var i = 0; i <= Slices; i++)
        {
            // slices gather at the ends, where the outline turns fastest
            var t = 0.008f + (0.984f * (0.5f - (0.5f * MathF.Cos(MathF.PI * i / Slices))));
            ts.Add(t);
            sections.Add(Section(t, belt));
        }

        for (var i = 0; i < Slices; i++)
        {
            Band(sections[i], sections[i + 1], ts[i], ts[i + 1], 0, SideSteps, (p, t) => new(t, 0.30f * p.Y / Height));
            Band(sections[i], sections[i + 1], ts[i], ts[i + 1], SideSteps, SideSteps + TopSteps,
                (p, t) => new(t, 0.62f + (0.29f * ((HalfWidth - p.Z) / (2 * HalfWidth)))));
            Band(sections[i], sections[i + 1], ts[i], ts[i + 1], SideSteps + TopSteps, (2 * SideSteps) + TopSteps,
                (p, t) => new(1 - t, 0.31f + (0.30f * p.Y / Height)));
        }

        mCapStart = mOnTop.Count;
        Cap(sections[^1], 0f, true);
        Cap(sections[0], 0.51f, false);
    }

    // one section: up the +z side from the sill, over the top, down the −z side; the glasshouse leans in above the belt
    private Vector3[] Section(float t, float belt)
    {
        var (top, bottom) = Span(t);
        var x = (Profile.Tail + (Profile.Shape.Length * t) - (CarProfile.PictureWidth / 2f)) * Metre;
        var end = MathF.Min(t, 1 - t);
        var taper = 0.72f + (0.28f * MathF.Sqrt(Math.Clamp(end / 0.12f, 0f, 1f)));
        var half = HalfWidth * taper;
        float HalfAt(float y) => y <= belt ? half * (0.93f + (0.07f * MathF.Sin(MathF.PI * Math.Clamp((y - bottom) / MathF.Max(0.01f, belt - bottom), 0f, 1f))))
            : half * (1f - (0.3f * Math.Clamp((y - belt) / 0.5f, 0f, 1f)));
        var shoulder = top - (0.06f * MathF.Min(1f, top - bottom));
        var points = new Vector3[(2 * SideSteps) + TopSteps + 1];
        for (var j = 0; j <= SideSteps; j++)
        {
            var y = bottom + ((shoulder - bottom) * j / SideSteps);
            points[j] = new(x, y, HalfAt(y));
            points[^(j + 1)] = new(x, y, -HalfAt(y));
        }

        var edge = HalfAt(shoulder);
        for (var j = 1; j < TopSteps; j++)
        {
            var s = -1f + (2f * j / TopSteps);
            points[SideSteps + j] = new(x, top - ((top - shoulder) * s * s), -edge * s);
        }

        return points;
    }

    private void Band(Vector3[] a, Vector3[] b, float ta, float tb, int from, int to, Func<Vector3, float, Vector2> uv)
    {
        for (var j = from; j < to; j++)
        {
            var q = new[] { (a[j], ta), (b[j], tb), (b[j + 1], tb), (a[j + 1], ta) };
            var first = mVertices.Count;
            foreach (var (p, t) in q)
            {
                mVertices.Add(p);
                mUv.Add(uv(p, t));
            }

            mTriangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            mOnTop.Add(from == SideSteps);
            mOnTop.Add(from == SideSteps);
        }
    }

    /// <summary>False for a point of the body that is glass or where a wheel stands: the masks leave those out.</summary>
    public bool IsPainted(Vector3 centre, bool top)
    {
        var s = Profile.Shape;
        var at = InPicture(centre);
        if (top)
        {
            var t = (at.X - Profile.Tail) / s.Length;
            var aboveBelt = centre.Y > (s.Belt * Metre) + 0.04f;
            return !(aboveBelt && ((t > s.RoofFrontT && t < s.CowlT) || (t > s.DeckT && t < s.RoofRearT)));
        }

        foreach (var w in new[] { Profile.FrontWheel, Profile.RearWheel })
        {
            if (Vector2.Distance(at, w) < s.WheelRadius + 8 && centre.Y < s.Belt * Metre)
            {
                return false;
            }
        }

        return !Inside(at, Profile.Glass());
    }

    private static bool Inside(Vector2 p, Vector2[] polygon)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            if ((polygon[i].Y > p.Y) != (polygon[j].Y > p.Y)
                && p.X < ((polygon[j].X - polygon[i].X) * (p.Y - polygon[i].Y) / (polygon[j].Y - polygon[i].Y)) + polygon[i].X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    // a cap is a fan from the section's middle; the nose's faces the +x way, the tail's the other
    private void Cap(Vector3[] ring, float u0, bool nose)
    {
        var centre = ring.Aggregate(Vector3.Zero, (s, p) => s + p) / ring.Length;
        Vector2 Uv(Vector3 p) => new(u0 + (0.49f * (HalfWidth - p.Z) / (2 * HalfWidth)), 0.92f + (0.08f * p.Y / Height));
        var c = mVertices.Count;
        mVertices.Add(centre);
        mUv.Add(Uv(centre));
        for (var j = 0; j < ring.Length - 1; j++)
        {
            var first = mVertices.Count;
            mVertices.Add(ring[j]);
            mUv.Add(Uv(ring[j]));
            mVertices.Add(ring[j + 1]);
            mUv.Add(Uv(ring[j + 1]));
            mTriangles.AddRange(nose ? [c, first + 1, first] : [c, first, first + 1]);
            mOnTop.Add(false);
        }

        // the bottom edge closes the cap
        var last = mVertices.Count;
        mVertices.Add(ring[^1]);
        mUv.Add(Uv(ring[^1]));
        mVertices.Add(ring[0]);
        mUv.Add(Uv(ring[0]));
        mTriangles.AddRange(nose ? [c, last + 1, last] : [c, last, last + 1]);
        mOnTop.Add(false);
    }
}
