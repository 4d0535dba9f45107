using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>The render objects every scene with stages carries: its stage manager and its squad portrait renderer.</summary>
public static class RenderingSceneObjects
{
    public const string StageManagerName = "StageManager";
    public const int PortraitSize = 256;

    /// <summary>The manager must exist before the scene's first stage is made, so it comes first.</summary>
    public static StageManager AddStageManager(SceneObject root, int firstLayer, int layerCount)
    {
        // Inactive while it is set up: the manager fills its pool when it is created.
        var manager = new SceneObject(StageManagerName);
        manager.SetActive(false);
        manager.Transform.SetParent(root.Transform);
        var stageManager = manager.AddComponent<StageManager>();
        stageManager.StageLayers = [.. Enumerable.Range(firstLayer, layerCount).Select(layer => new StageManager.Layer(layer))];
        manager.SetActive(true);
        return stageManager;
    }

    /// <summary>The renderer with the texture renderers it draws through.</summary>
    public static SquadTextureRenderer AddSquadTextureRenderer(SceneObject root)
    {
        var renderer = new SceneObject(nameof(SquadTextureRenderer));
        renderer.Transform.SetParent(root.Transform);
        var tile = renderer.AddComponent<BaseTileRenderer>();
        tile.Width = PortraitSize;
        tile.Height = PortraitSize;
        renderer.AddComponent<FieldPlayer3DRenderer>();
        return renderer.AddComponent<SquadTextureRenderer>();
    }
}
