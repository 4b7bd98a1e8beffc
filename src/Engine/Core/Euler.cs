/*
 * Converts between Euler angles in degrees and quaternions, reading the angles back from a
 * rotation matrix and wrapping them to 0 up to 360.
 */
using System.Numerics;

namespace Engine;

/// <summary>Euler angles in degrees, applied Z, then X, then Y.</summary>
public static class Euler
{
    private const float Deg = 180f / MathF.PI;

    public static Quaternion FromDegrees(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y / Deg, degrees.X / Deg, degrees.Z / Deg);

    public static Quaternion FromDegrees(float x, float y, float z) => FromDegrees(new Vector3(x, y, z));

    public static Vector3 ToDegrees(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        // Rounding can push the sine slightly past 1, where Asin gives NaN.
        var sinX = Math.Clamp(-m.M32, -1f, 1f);
        float x, y, z;
        // Near 90 degrees of X, the Y and Z turns share an axis, so Z is set to 0 and Y takes the
        // whole turn.
        if (MathF.Abs(sinX) > 0.99999f)
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }

        return new Vector3(Wrap(x * Deg), Wrap(y * Deg), Wrap(z * Deg));
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        // -90 gives 270; a tiny negative would round to 360 and becomes 0.
        return d >= 359.9995f ? 0f : d;
    }
}
