/*
 * Creates a named object, parents it, then returns it, so callers can chain AddComponent or nest
 * further children.
 */
namespace Larkspire.Engine.Bench;

/// <summary>Small builders the benchmark scenes share.</summary>
internal static class SceneParts
{
    public static SceneObject ChildOf(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
