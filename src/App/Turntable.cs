/*
 * Spins its transform and fakes a fixed light by rewriting the mesh's vertex colours. Setup must
 * run first: it stores the unlit colours and the light direction. Each Update then rotates and
 * calls Relight, which starts again from the stored colours, so shading never builds up.
 */
using System.Numerics;
using Engine;

namespace App;

/// <summary>Turns the test car and lights it: a key light baked into the vertex colours each frame.</summary>
internal sealed class Turntable : Behaviour
{
    private Mesh? _mesh;
    private Color32[] _base = [];
    private Color32[] _lit = [];
    private Vector3 _light;

    public float DegreesPerSecond { get; set; } = 40f;

    public void Setup(Mesh mesh, Vector3 towardLight)
    {
        _mesh = mesh;
        _base = (Color32[])mesh.Colors.Clone();
        // One output array serves all frames, so relighting allocates no new array.
        _lit = new Color32[_base.Length];
        _light = Vector3.Normalize(towardLight);
        Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        Relight();
    }

    protected override void Update()
    {
        Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
        Relight();
    }

    private void Relight()
    {
        if (_mesh is null)
        {
            return;
        }

        var rotation = Transform.Rotation;
        var normals = _mesh.Normals;
        for (var i = 0; i < _base.Length; i++)
        {
            var n = Vector3.Transform(normals[i], rotation);
            var key = MathF.Max(0f, Vector3.Dot(n, _light));
            var rim = MathF.Max(0f, n.Y) * 0.15f;
            // Brightness runs from 0.32 in shade up to at most 1.25. A sideways normal facing the
            // light gets 1.10, turning 200 into 220, while 250 would give 275 and is held at 255
            // by Scale.
            var k = 0.32f + (0.78f * key) + rim;
            var c = _base[i];
            _lit[i] = new Color32(Scale(c.R, k), Scale(c.G, k), Scale(c.B, k), c.A);
        }

        _mesh.Colors = _lit;
    }

    private static byte Scale(byte v, float k) => (byte)Math.Clamp(v * k, 0f, 255f);
}
