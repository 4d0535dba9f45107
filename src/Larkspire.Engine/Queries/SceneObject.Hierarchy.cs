namespace Larkspire.Engine;

public sealed partial class SceneObject
{
    /// <summary>The object first, then its descendants in pre-order; without <paramref name="includeInactive"/> an inactive object hides its subtree.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => ComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => ComponentsInChildren<T>(includeInactive).ToArray();

    /// <summary>The object, then its ancestors nearest first; without <paramref name="includeInactive"/> only objects active in the hierarchy.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => ComponentsInParent<T>(includeInactive).FirstOrDefault();

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class => ComponentsInParent<T>(includeInactive).ToArray();

    /// <summary>The first component whose full .NET type name (namespace and class) is exactly <paramref name="fullTypeName"/>.</summary>
    public Component? GetComponent(string fullTypeName) => GetComponents(fullTypeName).FirstOrDefault();

    public Component[] GetComponents(string fullTypeName)
    {
        ThrowIfDestroyed();
        ArgumentNullException.ThrowIfNull(fullTypeName);
        return components.Where(c => string.Equals(c.GetType().FullName, fullTypeName, StringComparison.Ordinal)).ToArray();
    }

    internal IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive)
    {
        if (!includeInactive && !IsActiveInHierarchy)
        {
            yield break;
        }

        yield return this;
        foreach (var child in Transform.ChildrenCore.ToArray())
        {
            foreach (var descendant in child.Owner!.SelfAndDescendants(includeInactive))
            {
                yield return descendant;
            }
        }
    }

    private IEnumerable<T> ComponentsInChildren<T>(bool includeInactive)
        where T : class
    {
        ThrowIfDestroyed();
        return SelfAndDescendants(includeInactive).SelectMany(o => o.components.OfType<T>());
    }

    private IEnumerable<T> ComponentsInParent<T>(bool includeInactive)
        where T : class
    {
        ThrowIfDestroyed();
        for (var t = Transform; t is not null; t = t.ParentCore)
        {
            var sceneObject = t.Owner!;
            if (!includeInactive && !sceneObject.IsActiveInHierarchy)
            {
                continue;
            }

            foreach (var match in sceneObject.components.OfType<T>())
            {
                yield return match;
            }
        }
    }
}
