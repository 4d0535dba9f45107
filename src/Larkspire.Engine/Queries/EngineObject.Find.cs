namespace Larkspire.Engine;

public abstract partial class EngineObject
{
    /// <summary>
    /// The first component of type <typeparamref name="T"/> (class or interface; enabled or not) in the loaded scenes,
    /// in the engine's order; without <paramref name="includeInactive"/> only on objects active in the hierarchy.
    /// </summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => SceneSearch.First<T>(Engine.Current, includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class => SceneSearch.All<T>(Engine.Current, includeInactive);
}
