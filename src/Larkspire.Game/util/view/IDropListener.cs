using Larkspire.Engine;

namespace com.quorvane.larkspire.util.view;

/// <summary>A drop target for dragged list elements of one kind.</summary>
public interface IDropListener<in T>
{
    /// <summary>A dragged element showing the value was released over the target object.</summary>
    void OnDropElement(T value, SceneObject draggedObject, SceneObject target);
}
