/*
 * Lets a component search from its own SceneObject by forwarding each call there, so order,
 * treatment of inactive objects and the check for a destroyed object are those of the SceneObject
 * methods.
 */
namespace Larkspire.Engine;

public abstract partial class Component
{
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T[] GetComponents<T>()
        where T : class => SceneObject.GetComponents<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// The search starts at the component's own object; inactive objects are skipped without ending
    /// the climb.
    /// </summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>
    /// Matches the exact runtime type, so unlike the generic form a base class name does not find
    /// derived components.
    /// </summary>
    public Component? GetComponent(string fullTypeName) => SceneObject.GetComponent(fullTypeName);

    public Component[] GetComponents(string fullTypeName) => SceneObject.GetComponents(fullTypeName);
}
