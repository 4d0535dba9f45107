using Larkspire.Engine;

namespace com.quorvane.larkspire.util.view;

/// <summary>Hears that a list element of one kind started being dragged below it.</summary>
public interface IDragListener<in T>
{
    void OnDragElement(T value, SceneObject draggedObject, SceneObject parent);
}
