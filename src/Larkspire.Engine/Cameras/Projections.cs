using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// Projection matrices for row vectors in our left-handed camera space (z along the view) into OpenGL clip
/// space: x right, y up, depth from −1 at the near plane to 1 at the far plane.
/// </summary>
public static class Projections
{
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var focal = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            focal / aspect, 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) => new(
        1f / (halfHeight * aspect), 0f, 0f, 0f,
        0f, 1f / halfHeight, 0f, 0f,
        0f, 0f, 2f / (far - near), 0f,
        0f, 0f, -(far + near) / (far - near), 1f);

    /// <summary>Pixels of a target (from the bottom-left) to clip space: what a screen-space UI camera uses.</summary>
    public static Matrix4x4 PixelSpace(float width, float height) => new(
        2f / width, 0f, 0f, 0f,
        0f, 2f / height, 0f, 0f,
        0f, 0f, 1f, 0f,
        -1f, -1f, 0f, 1f);
}
