using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>What every scene built in code puts under its root object: a UI root with its event camera and the scene's dialogs.</summary>
public static class SceneUi
{
    public const string RootName = "UI Root";

    /// <summary>Adds the UI root under <paramref name="sceneRoot"/>; every backend error and question of the scene shows on it.</summary>
    public static UiRoot AddUiRoot(SceneObject sceneRoot, UiAtlas atlas)
    {
        var ui = new SceneObject(RootName);
        ui.Transform.SetParent(sceneRoot.Transform);
        var uiRoot = ui.AddComponent<UiRoot>();
        var camera = new SceneObject("UI Camera");
        camera.Transform.SetParent(ui.Transform, false);
        // The engine camera draws nothing itself: it gives the root's fit rule the picture's aspect.
        var aspect = camera.AddComponent<Camera>();
        aspect.ClearFlags = CameraClearFlags.Nothing;
        aspect.CullingMask = 0;
        camera.AddComponent<UiCamera>();
        ui.AddComponent<AspectRatioAdjuster>();
        DialogTemplates.AddFactory(uiRoot, atlas, useStatic: true);
        return uiRoot;
    }
}
