/*
 * Logs each blend shape name of the shared mesh, one message per shape in index order.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;

/// <summary>Developer aid: lists the blend shapes of the mesh on this object.</summary>
public sealed class MorphTargetDebugLog : Behaviour
{
    private SkinnedMeshRenderer? _renderer;

    public void PrintMorphTargetNames()
    {
        // The renderer is looked up again if OnCreate found none; without a renderer or a mesh the
        // method ends silently.
        var mesh = (_renderer ??= GetComponent<SkinnedMeshRenderer>())?.SharedMesh;
        if (mesh is null)
        {
            return;
        }

        for (var i = 0; i < mesh.BlendShapeCount; i++)
        {
            GameLog.Message(mesh.GetBlendShapeName(i));
        }
    }

    protected override void OnCreate() => _renderer = GetComponent<SkinnedMeshRenderer>();
}
