using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// A renderer the widget toolkit draws itself when it lies under a UI root (<see cref="IUiDrawableHost"/>): in its
/// panel's order at its own depth, inside the panel's clipping. Cameras leave such renderers to the toolkit.
/// </summary>
public interface IUiDrawable
{
    /// <summary>Its depth among the widgets of its panel.</summary>
    int UiDepth { get; }

    /// <summary>
    /// Its mesh, material and model matrix (to world space) for this frame, camera-facing parts turned along the
    /// given world axes and faded by <paramref name="alpha"/> where it can; false draws nothing.
    /// </summary>
    bool TryGetUiDraw(Vector3 right, Vector3 up, float alpha, out Mesh mesh, out Material material, out Matrix4x4 model);
}
