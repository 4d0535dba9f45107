/*
 * Orders transforms by comparing their root-to-node paths entry by entry, so whole subtrees stay
 * together.
 */
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>Depth-first order of transforms: the order in which the draw pass meets them.</summary>
internal static class UiHierarchyOrder
{
    public static int Compare(Transform a, Transform b)
    {
        var pathA = Path(a);
        var pathB = Path(b);
        for (var i = 0; i < Math.Min(pathA.Count, pathB.Count); i++)
        {
            if (pathA[i] != pathB[i])
            {
                return pathA[i].CompareTo(pathB[i]);
            }
        }

        // When all shared entries match, the shorter path sorts first, which puts an ancestor
        // before its descendants.
        return pathA.Count.CompareTo(pathB.Count);
    }

    private static List<int> Path(Transform transform)
    {
        var path = new List<int>();
        for (var node = transform; node is not null; node = node.Parent)
        {
            // A root contributes its instance id, which keeps separate trees apart; deeper nodes
            // contribute sibling indices.
            path.Add(node.Parent is null ? node.SceneObject.InstanceId : node.GetSiblingIndex());
        }

        path.Reverse();
        return path;
    }
}
