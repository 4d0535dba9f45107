using System.Numerics;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The overlay queue over the home screen's pages: buttons request one standard overlay, three in one frame, one
/// with half a second's delay while the game's time stands still, and one whose template is missing (the next one
/// opens all the same). One overlay is requested at the start. Shown by "--scene overlay-demo".
/// </summary>
public sealed class OverlayDemoScene : Behaviour
{
    public const string SceneName = "overlay-demo";
    public const string OverlayPath = "Prefabs/Overlays/DemoStandardOverlay";
    public const string MissingPath = "Prefabs/Overlays/DemoMissingOverlay";
    public const float PausedDelay = 0.5f;
    public const int OverlayDepth = 500;
    public const int CardWidth = 900;
    public const int CardHeight = 460;

    private const int ControlsDepth = 400;
    private const int ButtonWidth = 600;
    private const int ButtonStep = UiSpacing.SecondaryButtonHeight + UiSpacing.S;

    private OpenOverlaySignal? open;

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    public static OverlayDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Localization.language = "English";
        var atlas = UiStyleAtlas.Build();
        UiTemplates.Register(OverlayPath, () => BuildOverlay(atlas));
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<OverlayDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        var context = new OverlayDemoContext(root.SceneObject.AddComponent<ContextView>());
        scene.open = context.injectionBinder.GetInstance<OpenOverlaySignal>();
        scene.BuildTree(root, atlas);
        return scene;
    }

    /// <summary>A standard overlay: a dimming cover, a card with a headline and a text, and the close button.</summary>
    public static SceneObject BuildOverlay(UiAtlas atlas)
    {
        var root = UiBuilder.Create(UiTemplates.NameOf(OverlayPath)).Add<UiPanel>(panel => panel.Depth = OverlayDepth).Object;
        var cover = Widget<UiColorRect>(root, "Cover", 0, UiPalette.Dim);
        cover.SetDimensions(1920, 1080);
        cover.SceneObject.AddComponent<BoxCollider>();
        cover.AutoResizeBoxCollider = true;
        var card = Sprite(root, "Card", atlas, UiStyleAtlas.Rounded20, CardWidth, CardHeight, Vector2.Zero, 1, UiPalette.SurfaceRaised);
        Label(card.SceneObject, "Headline", Text("demo_overlay_headline"), UiTypeScale.H2, new Vector2(-CardWidth / 2f + UiSpacing.L, CardHeight / 2f - UiSpacing.L), CardWidth - 2 * UiSpacing.L, UiPalette.TextPrimary, 2);
        Label(card.SceneObject, "Body", Text("demo_overlay_body"), UiTypeScale.Body, new Vector2(-CardWidth / 2f + UiSpacing.L, CardHeight / 2f - 130), CardWidth - 2 * UiSpacing.L, UiPalette.TextSecondary, 2);
        var close = Button(card.SceneObject, atlas, "Close", Text("demo_overlay_close"), new Vector2(0, -CardHeight / 2f + 80), 360, () => { })
            .Transform.Parent!.SceneObject;
        close.GetComponent<UiSprite>()!.Color = UiPalette.Accent;
        var button = close.GetComponent<UiButton>()!;
        button.DefaultColor = UiPalette.Accent;
        root.AddComponent<StandardOverlayView>().closeButton = button;
        return root;
    }

    public void RequestOne() => Request(OverlayPath);

    public void RequestThree()
    {
        for (var i = 0; i < 3; i++)
        {
            Request(OverlayPath);
        }
    }

    /// <summary>Stops the game's time and opens after half a second of real time; time runs again once it is open.</summary>
    public void RequestPaused()
    {
        EngineTime.TimeScale = 0f;
        Request(OverlayPath, PausedDelay, _ => EngineTime.TimeScale = 1f);
    }

    /// <summary>A template that cannot be loaded is dropped; the overlay behind it opens.</summary>
    public void RequestMissing()
    {
        Request(MissingPath);
        Request(OverlayPath);
    }

    protected override void Start() => RequestOne();

    protected override void OnDraw(IRenderer renderer)
    {
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    private static string Text(string key) => Localization.Get(key, true) ?? key;

    private void Request(string path, float delay = 0f, Action<SceneObject>? opened = null) =>
        open?.Dispatch(new DemoOverlayParameter(path) { openDelay = delay, OnOverlayOpenedCallback = opened });

    private void BuildTree(UiRoot root, UiAtlas atlas)
    {
        var pages = HomeTemplate.BuildPages(atlas);
        pages.Transform.SetParent(root.Transform, false);
        var controls = Child(root.SceneObject, "Controls").AddComponent<UiPanel>();
        controls.Depth = ControlsDepth;
        (string Name, string Key, Action Raise)[] buttons =
        [
            ("One", "demo_overlay_one", RequestOne),
            ("Three", "demo_overlay_three", RequestThree),
            ("Paused", "demo_overlay_paused", RequestPaused),
            ("Missing", "demo_overlay_missing", RequestMissing),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, key, raise) = buttons[i];
            Button(controls.SceneObject, atlas, name, Text(key), new Vector2(-600, 300 - (i * ButtonStep)), ButtonWidth, raise);
        }

        Child(root.SceneObject, "OverlayQueue").AddComponent<OverlayQueueView>();
    }

    private sealed class DemoOverlayParameter(string path) : OverlayParameter<object>
    {
        public override string OverlayPrefabName => path;
    }

    private sealed class OverlayDemoContext(IContextView view) : Context(view)
    {
        protected override void mapBindings()
        {
            base.mapBindings();
            injectionBinder.Bind<OpenOverlaySignal>().To<OpenOverlaySignal>().ToSingleton();
            injectionBinder.Bind<CloseActiveOverlaySignal>().To<CloseActiveOverlaySignal>().ToSingleton();
            injectionBinder.Bind<SetOverlayDataSignal>().To<SetOverlayDataSignal>().ToSingleton();
            mediationBinder.Bind<OverlayQueueView>().To<OverlayQueueMediator>();
            mediationBinder.Bind<StandardOverlayView>().To<StandardOverlayMediator>();
        }
    }
}
