using System.Numerics;
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.impl;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.overlay.view.achievement;
using com.quorvane.larkspire.mvcs.overlay.view.fieldPlayerLevelUp;
using com.quorvane.larkspire.mvcs.overlay.view.fieldPlayerSigned;
using com.quorvane.larkspire.mvcs.overlay.view.managerLevelUp;
using com.quorvane.larkspire.mvcs.overlay.view.tutorialFinished;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The overlay queue over the home screen's pages: buttons request one standard overlay, three in one frame, one
/// with half a second's delay while the game's time stands still, one whose template is missing (the next one
/// opens all the same), and each reward and player overlay with made-up data. One overlay is requested at the
/// start: the standard one for "--scene overlay-demo", the named one for "--scene overlay-demo-achievement" and
/// the other start names (the achievement collected once it is open for "overlay-demo-achievement-collected").
/// </summary>
public sealed class OverlayDemoScene : Behaviour
{
    public const string SceneName = "overlay-demo";
    public const string OverlayPath = "Prefabs/Overlays/DemoStandardOverlay";
    public const string MissingPath = "Prefabs/Overlays/DemoMissingOverlay";
    public const string AchievementSceneName = "overlay-demo-achievement";
    public const string CollectedSceneName = "overlay-demo-achievement-collected";
    public const string LevelUpSceneName = "overlay-demo-level-up";
    public const string SignedSceneName = "overlay-demo-signed";
    public const string TutorialFinishedSceneName = "overlay-demo-tutorial-finished";
    public const string ManagerLevelUpSceneName = "overlay-demo-manager-level-up";
    public const float PausedDelay = 0.5f;
    public const int OverlayDepth = 500;
    public const int CardWidth = 900;
    public const int CardHeight = 460;

    private const int ControlsDepth = 400;
    private const int ButtonWidth = 600;
    private const int ButtonStep = UiSpacing.SecondaryButtonHeight + UiSpacing.S;

    private OpenOverlaySignal? open;
    private string sceneName = SceneName;

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    public static bool IsScene(string? name) =>
        name is SceneName or AchievementSceneName or CollectedSceneName or LevelUpSceneName or SignedSceneName or TutorialFinishedSceneName
            or ManagerLevelUpSceneName;

    public static OverlayDemoScene Build(Engine.Engine engine, string? screenshotPath) => Build(engine, screenshotPath, SceneName);

    public static OverlayDemoScene Build(Engine.Engine engine, string? screenshotPath, string sceneName)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Localization.language = "English";
        var atlas = UiStyleAtlas.Build();
        UiTemplates.Register(OverlayPath, () => BuildOverlay(atlas));
        RewardOverlayTemplates.Register(atlas);
        var root = DemoRoot(engine);
        RenderingSceneObjects.AddStageManager(root.SceneObject, GameScene.StageLayerFirst, GameScene.StageLayerCount);
        var scene = root.SceneObject.AddComponent<OverlayDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        scene.sceneName = sceneName;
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

    public void RequestAchievement() => open?.Dispatch(new AchievementOverlayParameter
    {
        OverlayDataVO = new AchievementVO
        {
            id = "demo_first_wins",
            name = "First wins",
            limit = 12,
            reward = new RewardVO { currency1 = 2_500_000 },
        },
    });

    public void RequestManagerLevelUp() =>
        open?.Dispatch(new ManagerLevelUpOverlayParameter { OverlayDataVO = new ManagerLevelUpVO { oldLevel = 4, newLevel = 5 } });

    public void RequestLevelUp() => open?.Dispatch(new FieldPlayerLevelUpOverlayParameter
    {
        OverlayDataVO = new FieldPlayerLevelUpVO { fieldPlayer = DemoPlayer(), lastStrength = 70, newStrength = 71 },
    });

    public void RequestSigned() => open?.Dispatch(new FieldPlayerSignedOverlayParameter { OverlayDataVO = DemoPlayer() });

    public void RequestTutorialFinished() => open?.Dispatch(new TutorialFinalRewardOverplayParameter
    {
        OverlayDataVO = new TutorialInstanceVO
        {
            finalReward = new TutorialRewardVO
            {
                packs = [new BoosterPackVO { type = BoosterPackType.default_silver }, new BoosterPackVO { type = BoosterPackType.default_gold },
                    new BoosterPackVO { type = BoosterPackType.default_black }],
            },
        },
    });

    protected override void Start()
    {
        switch (sceneName)
        {
            case AchievementSceneName:
                RequestAchievement();
                break;
            case CollectedSceneName:
                RequestAchievement();
                StartRoutine(CollectOnceOpen());
                break;
            case LevelUpSceneName:
                RequestLevelUp();
                break;
            case SignedSceneName:
                RequestSigned();
                break;
            case TutorialFinishedSceneName:
                RequestTutorialFinished();
                break;
            case ManagerLevelUpSceneName:
                RequestManagerLevelUp();
                break;
            default:
                RequestOne();
                break;
        }
    }

    protected override void OnDraw(IRenderer renderer)
    {
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    private static string Text(string key) => Localization.Get(key, true) ?? key;

    private static FieldPlayerVO DemoPlayer() => new()
    {
        id = "7f00000000000000000000d1",
        firstName = "Jack",
        lastName = "Miller",
        bestPosition = FieldPlayerPosition.centerBack,
        strength = 71f,
        age = 24,
        marketValue = 1_200_000,
        randomSeed = 7,
        club = new ClubVO { id = "7f00000000000000000000d2", name = "Harbour FC" },
    };

    private System.Collections.IEnumerator CollectOnceOpen()
    {
        AchievementOverlayView? view;
        while ((view = FindObjectOfType<AchievementOverlayView>()) is null)
        {
            yield return null;
        }

        view.OnCollectRewardButtonClicked();
    }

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
            ("Achievement", "demo_overlay_achievement", RequestAchievement),
            ("ManagerLevelUp", "demo_overlay_manager_level_up", RequestManagerLevelUp),
            ("LevelUp", "demo_overlay_level_up", RequestLevelUp),
            ("Signed", "demo_overlay_signed", RequestSigned),
            ("TutorialFinished", "demo_overlay_tutorial_finished", RequestTutorialFinished),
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
            // The reward overlays collect into a category model of their own: no backend stands behind the demo.
            injectionBinder.Bind<IModel<AchievementVO>>().To<BaseModel<AchievementVO>>().ToSingleton();
            injectionBinder.Bind<IAchievementCategoryModel>().To<AchievementCategoryModel>().ToSingleton();
            injectionBinder.Bind<ConsumeAchievementRewardSignal>().To<ConsumeAchievementRewardSignal>().ToSingleton();
            mediationBinder.Bind<AchievementOverlayView>().To<AchievementOverlayMediator>();
            mediationBinder.Bind<ManagerLevelUpOverlayView>().To<ManagerLevelUpOverlayMediator>();
            mediationBinder.Bind<TutorialFinishedOverlayView>().To<TutorialFinishedOverlayMediator>();
            mediationBinder.Bind<FieldPlayerLevelUpOverlayView>().To<FieldPlayerLevelUpOverlayMediator>();
            mediationBinder.Bind<FieldPlayerSignedOverlayView>().To<FieldPlayerSignedOverlayMediator>();
        }
    }
}
