/*
 * Builds a small navigation demo on one root object and drives it through signals. Build registers
 * the home pages as a template, creates the context, takes two signals from it and then lays out
 * the background, header, content area and screens. One frame after Start, a request for the start
 * screen goes out through SwitchMenuSignal; the links and back buttons take over from there. When
 * a change finishes, the scene receives MenuChangeFinishedSignal and shows or hides the header's
 * back button. The signals are singletons in the context, which is what lets the scene and the
 * mediators talk to one another.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.ads.config;
using com.quorvane.larkspire.mvcs.ads.controller;
using com.quorvane.larkspire.mvcs.ads.model.api;
using com.quorvane.larkspire.mvcs.ads.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The screen stack at work: a start screen with links to a paged screen, a blocking screen and a queued one, a
/// header back button that hides at the start screen, Escape and the quit question. Shown by "--scene navigation-demo".
/// </summary>
public sealed class NavigationDemoScene : Behaviour
{
    public const string SceneName = "navigation-demo";
    public const int ButtonWidth = 360;

    /// <summary>
    /// Also part of the content area's top inset in BuildTree, so a taller button pushes the
    /// content down with it.
    /// </summary>
    private const int ButtonHeight = UiSpacing.SecondaryButtonHeight;

    private SceneObject? headerBack;
    private SceneObject? startScreen;
    /// <summary>
    /// Taken from the context in Build. Being a singleton there, it is the same instance that
    /// injected classes receive.
    /// </summary>
    private SwitchMenuSignal? switchMenu;

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    public static NavigationDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        Localization.language = "English";
        // The home screen's pages without the home context, which needs the game scene's.
        var style = UiStyleAtlas.Build();
        // The Paged link names this template by its resource name, so it has to be registered
        // before that link can be followed. The pages are built when the factory is called, not
        // here.
        UiTemplates.Register(HomeTemplate.Path, () => HomeTemplate.BuildPages(style));
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<NavigationDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        // The two GetInstance calls below depend on the bindings made in mapBindings, so the
        // context must be complete when its constructor returns.
        var context = new NavigationContext(root.SceneObject.AddComponent<ContextView>());
        // Subscribed before the first change is requested, so the arrival at the start screen is
        // reported too and the header button is hidden from then on.
        context.injectionBinder.GetInstance<MenuChangeFinishedSignal>().AddListener(scene.OnChangeFinished);
        scene.switchMenu = context.injectionBinder.GetInstance<SwitchMenuSignal>();
        // Comes after the context, because the tree contains the views that the context's
        // mediation bindings refer to.
        scene.BuildTree(root, UiStyleAtlas.Build());
        return scene;
    }

    // The host holds requests from before its start; as the game scene's first link does, ask a frame after it.
    protected override void Start() => StartRoutine(OpenStartScreen());

    protected override void OnDraw(IRenderer renderer)
    {
        // Captures in the frame where the quit request is visible, then clears the path so that
        // further draws before the exit do not write the picture again.
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    /// <summary>
    /// Makes the clickable face without any behaviour; Link, BackButton and the Leave button add
    /// the component that reacts to the click. The face is returned, not the caption, because
    /// clicks arrive where the collider is.
    /// </summary>
    private static SceneObject Button(SceneObject parent, UiAtlas atlas, string name, string caption, Vector2 position, Color colour)
    {
        var face = Sprite(parent, name, atlas, UiStyleAtlas.Rounded12, ButtonWidth, ButtonHeight, position, 3, colour);
        face.AutoResizeBoxCollider = true;
        face.SceneObject.AddComponent<BoxCollider>();
        face.SceneObject.AddComponent<ColliderFollowsWidget>();
        // The caption starts one margin in from the left edge, at -180 plus UiSpacing.M, and is
        // narrower than the button by two margins, so centring it also centres it on the face.
        var label = Label(face.SceneObject, "Caption", caption, UiTypeScale.Button, new Vector2(-ButtonWidth / 2f + UiSpacing.M, UiTypeScale.Button.Size / 2f + 4), ButtonWidth - 2 * UiSpacing.M, UiPalette.TextPrimary, 4);
        label.Alignment = UiAlignment.Center;
        return face.SceneObject;
    }

    /// <summary>
    /// Returns the view with no destination set. The caller fills in either a target object or a
    /// template name, plus the blocking or queue flag.
    /// </summary>
    private static MenuLinkView Link(SceneObject parent, UiAtlas atlas, string name, string caption, Vector2 position)
    {
        return Button(parent, atlas, name, caption, position, UiPalette.Accent).AddComponent<MenuLinkView>();
    }

    private static SceneObject BackButton(SceneObject parent, UiAtlas atlas, Vector2 position)
    {
        var button = Button(parent, atlas, "Back", "Back", position, UiPalette.SurfaceRaised);
        button.AddComponent<BackLinkView>();
        return button;
    }

    /// <summary>
    /// Wraps the construction in Templates.Build and lets the caller add the buttons through fill,
    /// which runs last, after frame and title exist. The name matters beyond display:
    /// OnChangeFinished compares the start screen's name.
    /// </summary>
    private static SceneObject Screen(string name, string title, Color colour, UiAtlas atlas, Action<SceneObject> fill) => Templates.Build(() =>
    {
        var screen = new SceneObject(name);
        var frame = screen.AddComponent<UiSprite>();
        frame.Atlas = atlas;
        frame.SpriteName = UiStyleAtlas.Rounded20;
        frame.Type = UiSpriteType.Sliced;
        frame.Color = colour;
        frame.Depth = 1;
        // Starts at -450 and is 900 wide, so the centred title sits around x = 0.
        var heading = Label(screen, "Title", title, UiTypeScale.H1, new Vector2(-450, 300), 900, UiPalette.TextPrimary);
        heading.Alignment = UiAlignment.Center;
        fill(screen);
        return screen;
    });

    /// <summary>
    /// The queued and blocking screens are built before the start screen, because the start
    /// screen's links hold direct references to them.
    /// </summary>
    private void BuildTree(UiRoot root, UiAtlas atlas)
    {
        var background = Widget<UiColorRect>(root.SceneObject, "Background", 0, UiPalette.Bg);
        background.SetAnchor(root.Transform, 0, 0, 0, 0);
        DialogTemplates.AddFactory(root, atlas, useStatic: true);

        // The header's back button: it hides at the start screen, where Escape asks to quit instead.
        var header = Child(root.SceneObject, "Header").AddComponent<UiPanel>();
        // Higher than the depths 1 to 4 given to the frames, buttons and captions of the screens
        // built here, so the header stays in front of them.
        header.Depth = 10;
        headerBack = BackButton(header.SceneObject, atlas, new Vector2(-760, 470));
        Label(header.SceneObject, "Hint", "Escape goes back; at the start screen it asks to quit.", UiTypeScale.Body, new Vector2(-500, 490), 1200, UiPalette.TextSecondary);

        var area = Widget<UiColorRect>(root.SceneObject, "Content", 0, UiPalette.Bg);
        // Three sides are inset by XXL. The last one adds the button height and a gap of L, which
        // keeps the strip with the header's back button and hint free of content.
        area.SetAnchor(root.Transform, UiSpacing.XXL, UiSpacing.XXL, -UiSpacing.XXL, -(UiSpacing.XXL + ButtonHeight + UiSpacing.L));
        area.AnchorUpdate = UiAnchorUpdate.OnUpdate;
        area.SceneObject.AddComponent<ContentTweener>();

        area.SceneObject.AddComponent<MenuContentView>();

        var queued = Screen("QueuedScreen", "Queued screen", UiPalette.SurfaceRaised, atlas, s => _ = BackButton(s, atlas, new Vector2(0, -200)));
        var blocking = Screen("BlockingScreen", "Blocking screen", UiPalette.SurfaceRaised, atlas, s =>
        {
            var leave = Button(s, atlas, "Leave", "Leave", new Vector2(0, -200), UiPalette.Accent);
            // With autoTrigger off, the click is left to ForceBack on the same object, which makes
            // the forced request that a blocking screen needs.
            leave.AddComponent<BackLinkView>().autoTrigger = false;
            leave.AddComponent<ForceBack>();
        });
        startScreen = Screen("StartScreen", "Start", UiPalette.Surface, atlas, s =>
        {
            var paged = Link(s, atlas, "Paged", "Paged screen", new Vector2(0, 120));
            // This link finds its screen by template name and picks a page through subscreenName,
            // whereas the two links below point at objects built above.
            paged.prefabNameForResourceLoading = UiTemplates.NameOf(HomeTemplate.Path);
            paged.subscreenName = HomeTemplate.HomePage;
            var block = Link(s, atlas, "Blocking", "Blocking screen", new Vector2(0, 0));
            block.target = blocking;
            block.isBlocking = true;
            var queue = Link(s, atlas, "Queued", "Queued screen", new Vector2(0, -120));
            queue.target = queued;
            queue.addToQueue = true;
        });
    }

    private System.Collections.IEnumerator OpenStartScreen()
    {
        // Lets one frame pass between Start and the dispatch, so the request does not arrive
        // before the host has started.
        yield return null;
        switchMenu?.Dispatch(new ContentChangeData { prefab = startScreen, name = "Menu" });
    }

    /// <summary>
    /// Runs after each finished change and sets the back button's state from scratch, so it does
    /// not matter which screen was shown before.
    /// </summary>
    private void OnChangeFinished(ContentChangedData change)
    {
        // The signal can still fire when the header has already been destroyed; a plain null test
        // would not cover a destroyed engine object.
        if (!EngineObject.Exists(headerBack))
        {
            return;
        }

        // Both conditions must hold. The text has to match the name passed to Screen in BuildTree:
        // renaming it in one place would leave the button visible at the start. A missing prefab
        // counts as not being at the start.
        var atStart = change.isStartMenu && change.prefab?.Name == "StartScreen";
        // Collider and opacity are switched together, so an invisible button cannot be clicked.
        // The object itself stays active, and its BackLinkView with it.
        headerBack.GetComponent<BoxCollider>()!.Enabled = !atStart;
        headerBack.GetComponent<UiWidget>()!.Alpha = atStart ? 0f : 1f;
    }

    /// <summary>Leaves a blocking screen, which a plain back request may not.</summary>
    private sealed class ForceBack : Behaviour, IUiClickHandler
    {
        /// <summary>
        /// Looks for the BackLinkView on its own object, so both components must sit on the same
        /// button; without one the click does nothing.
        /// </summary>
        public void OnClick() => GetComponent<BackLinkView>()?.GoBackForce(true);
    }

    /// <summary>The demo's own context: the navigation signals, the advert gate with the models it asks, and the three mediators.</summary>
    private sealed class NavigationContext(IContextView view) : Context(view)
    {
        protected override void mapBindings()
        {
            base.mapBindings();
            // Singletons, because a signal works only if sender and listener hold the same
            // instance. With a new instance per request, the listener added in Build would hear
            // nothing.
            injectionBinder.Bind<SwitchMenuSignal>().To<SwitchMenuSignal>().ToSingleton();
            injectionBinder.Bind<SwitchMenuBackSignal>().To<SwitchMenuBackSignal>().ToSingleton();
            injectionBinder.Bind<SwitchMenuBackAsFarAsPossibleSignal>().To<SwitchMenuBackAsFarAsPossibleSignal>().ToSingleton();
            injectionBinder.Bind<QuitGameSignal>().To<QuitGameSignal>().ToSingleton();
            injectionBinder.Bind<MenuChangeStartedSignal>().To<MenuChangeStartedSignal>().ToSingleton();
            injectionBinder.Bind<MenuChangeFinishedSignal>().To<MenuChangeFinishedSignal>().ToSingleton();
            injectionBinder.Bind<ShowAdSignal>().To<ShowAdSignal>().ToSingleton();
            injectionBinder.Bind<ITutorialModel>().To<TutorialModel>().ToSingleton();
            injectionBinder.Bind<IModel<TutorialSequenceVO>>().To<BaseModel<TutorialSequenceVO>>().ToSingleton();
            injectionBinder.Bind<IInAppAdAttributionModel>().To<InAppAdAttributionModel>().ToSingleton();
            // No game configuration and no account: the advert gate grants at once.
            injectionBinder.Bind<IConfigurationModel>().To<ConfigurationModel>().ToSingleton();
            injectionBinder.Bind<IPlayerModel>().To<PlayerModel>().ToSingleton();
            // Ties the signal to a command, so dispatching the shared ShowAdSignal runs
            // ShowAdCommand, which can draw on the models bound above.
            commandBinder.Bind<ShowAdSignal>().To<ShowAdCommand>();
            mediationBinder.Bind<MenuContentView>().To<MenuContentMediator>();
            // The abstraction lets the mediator ask for the view as IMenuLinkView instead of the
            // concrete class.
            mediationBinder.Bind<MenuLinkView>().To<MenuLinkMediator>().ToAbstraction<IMenuLinkView>();
            mediationBinder.Bind<BackLinkView>().To<BackLinkMediator>();
        }
    }
}
