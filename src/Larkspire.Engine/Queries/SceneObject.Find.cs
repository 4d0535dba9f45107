namespace Larkspire.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// The first active object in the loaded scenes (engine's order) named <paramref name="nameOrPath"/>, or matching
    /// a path "a/b/c" (an object c whose parent is b whose parent is a, anywhere); a leading "/" puts a at a scene root.
    /// </summary>
    public static SceneObject? Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        return SceneSearch.Find(Engine.Current, nameOrPath);
    }

    /// <summary>The first active object with the tag, in the engine's order.</summary>
    public static SceneObject? FindWithTag(string tag) =>
        SceneSearch.ActiveObjects(Engine.Current).FirstOrDefault(o => o.tag == tag);

    public static SceneObject[] FindObjectsWithTag(string tag) =>
        SceneSearch.ActiveObjects(Engine.Current).Where(o => o.tag == tag).ToArray();
}
