using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Four points in drawing order (a quad drawn as the triangles A B C and A C D; a triangle repeats a point).
/// For a rectangle: bottom-left, top-left, top-right, bottom-right.
/// </summary>
public readonly record struct UiQuad(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    public static UiQuad Of(Rect rect) => new(
        new Vector2(rect.XMin, rect.YMin),
        new Vector2(rect.XMin, rect.YMax),
        new Vector2(rect.XMax, rect.YMax),
        new Vector2(rect.XMax, rect.YMin));

    /// <summary>
    /// The corners of a texture region counted from the image's top, in the order of <see cref="Of"/>; a negative
    /// width or height (a mirrored region) swaps the sides.
    /// </summary>
    public static UiQuad OfRegionFromTop(Rect uv)
    {
        var (left, right, top, bottom) = (uv.X, uv.X + uv.Width, uv.Y, uv.Y + uv.Height);
        return new UiQuad(new Vector2(left, bottom), new Vector2(left, top), new Vector2(right, top), new Vector2(right, bottom));
    }

    public Vector2 this[int index] => index switch
    {
        0 => A,
        1 => B,
        2 => C,
        3 => D,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "A quad has four points."),
    };

    /// <summary>The axis-aligned box around the four points.</summary>
    public Rect Bounds => Rect.MinMaxRect(
        MathF.Min(MathF.Min(A.X, B.X), MathF.Min(C.X, D.X)),
        MathF.Min(MathF.Min(A.Y, B.Y), MathF.Min(C.Y, D.Y)),
        MathF.Max(MathF.Max(A.X, B.X), MathF.Max(C.X, D.X)),
        MathF.Max(MathF.Max(A.Y, B.Y), MathF.Max(C.Y, D.Y)));

    /// <summary>The points carried by a matrix in the x-y plane (z = 0).</summary>
    public UiQuad Transformed(Matrix4x4 matrix) => new(Carry(A, matrix), Carry(B, matrix), Carry(C, matrix), Carry(D, matrix));

    private static Vector2 Carry(Vector2 point, Matrix4x4 matrix)
    {
        var carried = Vector3.Transform(new Vector3(point, 0f), matrix);
        return new Vector2(carried.X, carried.Y);
    }
}
