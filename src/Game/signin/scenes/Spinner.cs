using System.Numerics;
using Engine;

/// <summary>A ring of dots that turns while the player waits.</summary>
public class Spinner : Behaviour
{
    private Transform? mRing;

    /// <summary>Where the ring sits relative to the object's centre.</summary>
    public float ringY = -40f;

    protected override void Start()
    {
        var ring = SigninUi.Node(Transform, "Ring", 0f, ringY);
        mRing = ring.Transform;
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var dot = SigninUi.Picture(mRing, "Dot" + i, SigninTextures.Rounded(10, 10, 5, SigninPalette.Accent), 10, 10, MathF.Cos(angle) * 26f, MathF.Sin(angle) * 26f, 45);
            dot.Alpha = 0.25f + 0.75f * i / 7f;
        }
    }

    protected override void Update()
    {
        if (mRing is not null)
        {
            mRing.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Time.GameTime * 4f);
        }
    }
}
