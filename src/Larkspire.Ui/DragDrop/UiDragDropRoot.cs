using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Carries dragged items above their lists. It sits at its UI root's origin unturned and unscaled, so an
/// item's local position under it is a root-space position; its object's panel keeps items unclipped.
/// </summary>
public sealed class UiDragDropRoot : Behaviour
{
    /// <summary>The panel depth of the drag layer: above screens and the header, below overlays and dialogs.</summary>
    public const int PanelDepth = 150;

    /// <summary>The drag root under the UI root of the transform; without one, that UI root.</summary>
    public static Transform? For(Transform transform)
    {
        if (UiRoot.Find(transform) is not { } root)
        {
            return null;
        }

        var dragRoot = root.GetComponentInChildren<UiDragDropRoot>(false);
        return dragRoot is null ? root.Transform : dragRoot.Transform;
    }

    /// <summary>Makes the drag layer under a UI root: a non-clipping panel at the drag depth.</summary>
    public static UiDragDropRoot Create(UiRoot root)
    {
        var layer = new SceneObject("Drag Root");
        layer.Transform.SetParent(root.Transform, false);
        layer.AddComponent<UiPanel>().Depth = PanelDepth;
        return layer.AddComponent<UiDragDropRoot>();
    }
}
