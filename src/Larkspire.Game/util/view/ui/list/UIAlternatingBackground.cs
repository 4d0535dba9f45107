using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>Marks a copy of the alternating row background.</summary>
public class UIAlternatingBackground : Behaviour
{
    /// <summary>Sits behind the row, anchored to it on all four sides.</summary>
    public void AddTo(SceneObject element)
    {
        Transform.SetParent(element.Transform, false);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Transform.LocalScale = System.Numerics.Vector3.One;
        NGUIUtils.SetFullAnchors(SceneObject, element, 0);
    }
}
