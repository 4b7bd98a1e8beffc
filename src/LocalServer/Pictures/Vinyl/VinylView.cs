using System.Numerics;

namespace LocalServer.Pictures.Vinyl;

/// <summary>
/// One view of the vinyl editor as the vinyl answer carries it, and where it puts the mesh on the
/// screen. The editor places the car at (tx, −ty, tz), turns it by −angle about y and scales it by
/// (−scale, scale, scale), seen by a camera at the origin looking along +z with the vertical field
/// of view given. Mask and view-picture pixels are screen pixels scaled to 570 rows, centred.
/// </summary>
internal sealed record VinylView(string Prefix, float Fov, float Angle, float Scale, Vector3 Translate)
{
    /// <summary>The mask frame: the editor's 1014 × 570 layout; the uploaded views are its middle 760 columns.</summary>
    public const int MaskWidth = 1014;
    public const int MaskHeight = 570;

    /// <summary>A mesh point on the mask, in pixels from the top left; null behind the camera.</summary>
    public Vector2? Project(Vector3 p)
    {
        var world = Place(p);
        if (world.Z <= 0.05f)
        {
            return null;
        }

        var f = MaskHeight / 2f / MathF.Tan(Fov * MathF.PI / 360f);
        return new Vector2((MaskWidth / 2f) + (f * world.X / world.Z), (MaskHeight / 2f) - (f * world.Y / world.Z));
    }

    /// <summary>The point in the camera's space: scaled (x mirrored), turned, moved.</summary>
    public Vector3 Place(Vector3 p)
    {
        var s = new Vector3(-Scale * p.X, Scale * p.Y, Scale * p.Z);
        var phi = -Angle * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(phi);
        var turned = new Vector3((s.X * cos) + (s.Z * sin), s.Y, (-s.X * sin) + (s.Z * cos));
        return turned + new Vector3(Translate.X, -Translate.Y, Translate.Z);
    }
}
