namespace Larkspire.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component in list order that is a <typeparamref name="T"/> (class, base class or interface), enabled or not.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        ThrowIfDestroyed();
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        ThrowIfDestroyed();
        return components.OfType<T>().ToArray();
    }

    /// <summary>Fills the list (cleared first) with the components that are a <typeparamref name="T"/>; allocates nothing for passes run every frame.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        ThrowIfDestroyed();
        results.Clear();
        foreach (var component in components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }
}
