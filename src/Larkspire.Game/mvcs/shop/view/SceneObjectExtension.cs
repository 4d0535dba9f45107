/*
 * Applies one SetActive to a whole sequence, with an overload for scene objects and one for
 * components, which switches the object the component belongs to. A null sequence does nothing.
 */
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.shop.view;

/// <summary>Shows or hides groups of scene objects, skipping the missing entries.</summary>
public static class SceneObjectExtension
{
    public static void SetActive(this IEnumerable<SceneObject?>? objects, bool active)
    {
        if (objects is null)
            return;
        foreach (var target in objects)
        {
            if (EngineObject.Exists(target))
                target.SetActive(active);
        }
    }

    public static void SetActive<T>(this IEnumerable<T?>? components, bool active)
        where T : Component
    {
        if (components is null)
            return;
        foreach (var component in components)
        {
            // Both the component and its object are tested, since the call goes to the object.
            if (EngineObject.Exists(component) && EngineObject.Exists(component.SceneObject))
                component.SceneObject.SetActive(active);
        }
    }
}
