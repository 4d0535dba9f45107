namespace Larkspire.Engine.Bench;

/// <summary>Builds a 1,000-object tree (one root, fan-out nine, four levels) under an inactive root, a listener on every object.</summary>
internal static class Tree
{
    public const int Objects = 1 + 9 + 90 + 900;

    private const int FanOut = 9;
    private const int Depth = 3;

    public static SceneObject BuildInactive()
    {
        var root = new SceneObject("Tree");
        root.SetActive(false);
        root.AddComponent<Listener>();
        AddChildren(root, Depth);
        return root;
    }

    private static void AddChildren(SceneObject parent, int levels)
    {
        if (levels == 0)
        {
            return;
        }

        for (var i = 0; i < FanOut; i++)
        {
            var child = new SceneObject($"Node {i}");
            child.Transform.SetParent(parent.Transform, false);
            child.AddComponent<Listener>();
            AddChildren(child, levels - 1);
        }
    }
}
