using System.Numerics;

namespace Engine;

/// <summary>Projections for a left-handed camera space (looking along +z) into GL clip space, row vectors.</summary>
public static class Projection
{
    public static Matrix4x4 PerspectiveLeftHanded(float verticalFovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        var range = far - near;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / range, 1f,
            0f, 0f, -2f * far * near / range, 0f);
    }

    public static Matrix4x4 OrthographicLeftHanded(float halfHeight, float aspect, float near, float far)
    {
        var range = far - near;
        return new Matrix4x4(
            1f / (halfHeight * aspect), 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, 2f / range, 0f,
            0f, 0f, -(far + near) / range, 1f);
    }

    /// <summary>Pixels of a target (origin bottom left, y up) to clip space; what a blit or a pixel-space draw uses.</summary>
    public static Matrix4x4 Pixels(float width, float height) => new(
        2f / width, 0f, 0f, 0f,
        0f, 2f / height, 0f, 0f,
        0f, 0f, -1f, 0f,
        -1f, -1f, 0f, 1f);
}
