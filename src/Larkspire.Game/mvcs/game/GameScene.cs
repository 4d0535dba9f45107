using com.quorvane.larkspire.mvcs.tutorial.view.newspaper;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.inventory.view;
using com.quorvane.larkspire.mvcs.levelup;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.matchSchedule.view;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.rumors.view.ui;
using com.quorvane.larkspire.mvcs.taskExecution;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game;

/// <summary>
/// The game scene built in code: its root object carries the bootstrap, its children the squad portrait renderer that
/// the game context hands to every context, the job context's view, the level-up checks' view, and a UI root with the dialogs, the screen host
/// the first-menu link that opens the home screen and the overlay queue; the home and club creation screens' templates are registered with it.
/// </summary>
public static class GameScene
{
    public const string BootstrapName = "GameBootstrap";
    public const string ScreenHostName = "Screens";
    public const string FirstMenuLinkName = "FirstMenuLink";
    public const string TaskExecutionName = "TaskExecution";
    public const string LevelUpName = "LevelUp";
    public const string OverlayQueueName = "OverlayQueue";
    public const string InventoryListsName = "InventoryLists";
    public const string SystemMessageName = "SystemMessage";
    public const string ShowMatchName = "ShowMatch";

    // Apart from the login scene's, which stays loaded beside this one.
    public const int StageLayerFirst = 24;
    public const int StageLayerCount = 8;

    /// <summary>Builds the scene's objects; the bootstrap starts the game context once they are active.</summary>
    public static SceneObject Build()
    {
        var root = BuildContent(BootstrapName);
        root.AddComponent<GameBootstrap>();
        var tasks = new SceneObject(TaskExecutionName);
        tasks.Transform.SetParent(root.Transform);
        tasks.AddComponent<TaskExecutionBootstrap>();
        // The level-up checks run for as long as the game scene is loaded.
        var levelUp = new SceneObject(LevelUpName);
        levelUp.Transform.SetParent(root.Transform);
        levelUp.AddComponent<LevelUpBootstrap>();
        MenuSounds.AddBackgroundMusic(root, MenuSoundGenerator.GameMusic, replaced: MenuSoundGenerator.LoginMusic);
        return root;
    }

    /// <summary>The root object and its children without the bootstrap, for a context view of another kind.</summary>
    public static SceneObject BuildContent(string name)
    {
        var root = new SceneObject(name);
        RenderingSceneObjects.AddStageManager(root, StageLayerFirst, StageLayerCount);
        RenderingSceneObjects.AddSquadTextureRenderer(root);
        AddInterface(root);
        return root;
    }

    private static void AddInterface(SceneObject root)
    {
        var style = UiStyleAtlas.Build();
        var uiRoot = SceneUi.AddUiRoot(root, style);
        var ui = uiRoot.SceneObject;

        // A panel, not a widget: a see-through widget would hand its zero alpha down to the screens it holds.
        var host = new SceneObject(ScreenHostName);
        host.Transform.SetParent(ui.Transform, false);
        host.AddComponent<UiPanel>().SetAnchor(uiRoot.Transform, 0, 0, 0, 0);
        host.AddComponent<ContentRegion>();
        host.AddComponent<ContentTweener>();
        host.AddComponent<MenuContentView>();

        // The header first: it empties its headline when it starts, before the first screen names it.
        var header = HeaderTemplate.Build(ui, uiRoot.Transform, style, HeaderAtlas.Build());
        GameSceneTemplates.RegisterUnlessPrepared(style);
        InboxLinks.Register(ui);
        var link = new SceneObject(FirstMenuLinkName);
        link.Transform.SetParent(ui.Transform, false);
        link.AddComponent<FirstMenuLinkView>().homeContext = UiTemplates.Load(HomeTemplate.Path);
        var showMatch = new SceneObject(ShowMatchName);
        showMatch.Transform.SetParent(ui.Transform, false);
        // Built when the first match shows, not in the scene's first frame, which the login waits for.
        showMatch.AddComponent<ShowMatchView>().prefabNameForResourceLoading = UiTemplates.NameOf(LiveMatchTemplate.Path);
        // The side inventory lists open under this object, above the screens and below the header.
        var sideLists = new SceneObject(InventoryListsName);
        sideLists.Transform.SetParent(ui.Transform, false);
        sideLists.AddComponent<InventoryLeftListFactoryView>();
        var overlays = new SceneObject(OverlayQueueName);
        overlays.Transform.SetParent(ui.Transform, false);
        overlays.AddComponent<OverlayQueueView>();
        // Above the screens and the header, below the overlays and the system message.
        TutorialLayerTemplate.Build(ui, uiRoot, style, header);
        TutorialNewspaperTemplate.Build(ui, uiRoot, style);
        var systemMessage = new SceneObject(SystemMessageName);
        systemMessage.Transform.SetParent(ui.Transform, false);
        systemMessage.AddComponent<SystemMessageView>();
        RumorToastTemplate.AddView(ui, style);
#if DEBUG
        ui.AddComponent<cheat.view.DeveloperPanelView>().atlas = style;
#endif
    }
}
