using com.quorvane.larkspire.mvcs.customizeClub;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.login;

/// <summary>
/// The login scene built in code: its root object carries the bootstrap and the download helper, its children the
/// squad portrait renderer and the asset bundle registry that the login context binds, and the UI root with the dialogs,
/// the login screens, the backdrop and the place of the overlays.
/// </summary>
public static class LoginScene
{
    public const string SceneName = "loginScene";

    /// <summary>Builds the scene's objects; the bootstrap starts the run's first context once they are active.</summary>
    public static SceneObject Build()
    {
        var root = BuildContent("LoginBootstrap");
        root.AddComponent<LoginBootstrap>();
        return root;
    }

    /// <summary>The root object and its children without the bootstrap, for a context view of another kind.</summary>
    public static SceneObject BuildContent(string name)
    {
        var root = new SceneObject(name);
        root.AddComponent<WWWUtil>();
        var renderer = new SceneObject("SquadTextureRenderer");
        renderer.Transform.SetParent(root.Transform);
        renderer.AddComponent<SquadTextureRenderer>();
        var lookup = new SceneObject("AssetBundleLookup");
        lookup.Transform.SetParent(root.Transform);
        lookup.AddComponent<AssetBundleLookupReference>();
        AddDialogs(root);
        return root;
    }

    // The scene's default dialog factory and the login screens, on a UI root of its own: every backend error and
    // question of the login shows here.
    private static void AddDialogs(SceneObject root)
    {
        var ui = new SceneObject("UI Root");
        ui.Transform.SetParent(root.Transform);
        var uiRoot = ui.AddComponent<UiRoot>();
        var camera = new SceneObject("UI Camera");
        camera.Transform.SetParent(ui.Transform, false);
        camera.AddComponent<UiCamera>();
        var atlas = UiStyleAtlas.Build();
        DialogTemplates.AddFactory(uiRoot, atlas, useStatic: true);
        LoginScreens.Build(uiRoot, atlas);
        var backdrop = LoginBackdrop.Build(root, uiRoot, atlas, ui.Transform.Find(LoginScreens.LoadingName)?.SceneObject,
            ui.Transform.Find(LoginScreens.VersionName)?.SceneObject);
        // The real-time stadium stands outside the UI root, so the login's end must take it away itself.
        ui.Transform.Find(LoginScreens.LoginName)!.SceneObject.GetComponent<LoginView>()!.gameObjectsToDestroyOnLogin = [backdrop.realtimeStadium];
        UiBuilder.Under(ui, "OverlayQueue").Add<OverlayQueueView>();
        CustomizeClubTemplate.Register(atlas);
    }
}
