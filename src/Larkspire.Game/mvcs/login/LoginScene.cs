using com.quorvane.larkspire.mvcs.common.view;
using com.quorvane.larkspire.mvcs.customizeClub;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.livematch_3.view3d;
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
/// the login screens, the backdrop, the place of the overlays, the start-up splash and the connection banner.
/// </summary>
public static class LoginScene
{
    public const string SceneName = "loginScene";

    // Clear of the stage layers 8 to 15 that the developer scenes use, and of the game scene's.
    public const int StageLayerFirst = 16;
    public const int StageLayerCount = 8;

    /// <summary>Builds the scene's objects; the bootstrap starts the run's first context once they are active.</summary>
    public static SceneObject Build()
    {
        var root = BuildContent("LoginBootstrap", withSplash: true);
        // The splash stands for four seconds: time enough to paint what the game scene's screens show.
        PaintedAtlases.PaintInBackground();
        AvatarTexturePainter.PaintInBackground();
        FigureAtlas.DecodeInBackground();
        root.AddComponent<LoginBootstrap>();
        MenuSounds.AddBackgroundMusic(root, MenuSoundGenerator.LoginMusic);
        return root;
    }

    /// <summary>The root object and its children without the bootstrap and the splash, for a context view of another kind.</summary>
    public static SceneObject BuildContent(string name) => BuildContent(name, withSplash: false);

    private static SceneObject BuildContent(string name, bool withSplash)
    {
        var root = new SceneObject(name);
        root.AddComponent<WWWUtil>();
        RenderingSceneObjects.AddStageManager(root, StageLayerFirst, StageLayerCount);
        RenderingSceneObjects.AddSquadTextureRenderer(root);
        // One portrait queue for the run: this scene stays loaded beside the game scene.
        var queue = new SceneObject(nameof(FieldPlayerPortraitRenderBackend));
        queue.Transform.SetParent(root.Transform);
        queue.AddComponent<FieldPlayerPortraitRenderBackend>();

        var lookup = new SceneObject("AssetBundleLookup");
        lookup.Transform.SetParent(root.Transform);
        lookup.AddComponent<AssetBundleLookupReference>();
        AddDialogs(root, withSplash);
        return root;
    }

    // The scene's dialogs and the login screens, on a UI root of its own.
    private static void AddDialogs(SceneObject root, bool withSplash)
    {
        var atlas = UiStyleAtlas.Build();
        var uiRoot = SceneUi.AddUiRoot(root, atlas);
        LoginScreens.Build(uiRoot, atlas);
        LanguageChooser.Build(uiRoot.SceneObject, atlas);
        var backdrop = LoginBackdrop.Build(uiRoot, atlas, uiRoot.Transform.Find(LoginScreens.LoadingName)?.SceneObject,
            uiRoot.Transform.Find(LoginScreens.VersionName)?.SceneObject);
        // The real-time stadium's 3D interior stands outside the UI root; taking the stadium away takes it too.
        uiRoot.Transform.Find(LoginScreens.LoginName)!.SceneObject.GetComponent<LoginView>()!.gameObjectsToDestroyOnLogin = [backdrop.realtimeStadium];
        UiBuilder.Under(uiRoot.SceneObject, "OverlayQueue").Add<OverlayQueueView>();
        CustomizeClubTemplate.Register(atlas, ClubLogoAtlas.Build);
        if (withSplash)
        {
            LoginSplash.Build(uiRoot, atlas);
        }

        // The login scene stays loaded beside the game scene, so this one banner serves the whole run.
        var banner = new SceneObject("ConnectionObserver");
        banner.Transform.SetParent(uiRoot.Transform, false);
        banner.AddComponent<ConnectionObserverView>();
    }
}
