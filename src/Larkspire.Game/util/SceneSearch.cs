/*
 * Walks the kept scene and then the loaded ones, root by root and depth first, stopping at the
 * first match, so a deep descendant of an earlier root wins over a later root.
 */
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>Finds a component anywhere in the kept and the loaded scenes of an engine.</summary>
internal static class SceneSearch
{
    public static T? FindFirst<T>(Engine engine) where T : Component
    {
        var scenes = engine.LoadedScenes.Prepend(engine.KeptScene);
        foreach (var root in scenes.SelectMany(scene => scene.GetRootObjects()))
        {
            if (Find<T>(root.Transform) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Checks the object before its children; null means the whole subtree has none, and the search
    /// moves on.
    /// </summary>
    private static T? Find<T>(Transform transform) where T : Component
    {
        if (transform.SceneObject.GetComponent<T>() is { } own)
        {
            return own;
        }
        foreach (var child in transform)
        {
            if (Find<T>(child) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
