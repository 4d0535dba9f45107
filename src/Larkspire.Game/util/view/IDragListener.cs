using Larkspire.Engine;

namespace com.quorvane.larkspire.util.view;

/// <summary>A parent told when an element of one kind is picked up under it.</summary>
public interface IDragListener<in T>
{
    void OnDragElement(T vo, SceneObject go, SceneObject source);
}
