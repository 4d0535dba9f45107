/*
 * Exercises the overlay queue by dispatching parameters through OpenOverlaySignal, from buttons
 * and once from Start. Build registers the overlay templates, creates the context, stores its
 * signal and binder, and lays out the home pages, the buttons and the queue view. Each Request
 * method packs made-up data into the parameter type of its overlay; the queue's mediator and the
 * overlay's own mediator do the rest. For some start names a routine waits for the overlay and
 * then presses on in it, so that a later state can be seen. A daily login claim comes back through
 * a signal and changes the data held by the scene.
 */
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
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.config;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.view;
using com.quorvane.larkspire.mvcs.overlay.view.intro;
using com.quorvane.larkspire.mvcs.overlay.view.playerName;
using com.quorvane.larkspire.mvcs.overlays.view.dailyLogin;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.config;
using Larkspire.Platform.Store;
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
    /// <summary>
    /// Registered in Build with BuildOverlay as its factory, and also the source of the overlay
    /// root's name.
    /// </summary>
    public const string OverlayPath = "Prefabs/Overlays/DemoStandardOverlay";
    /// <summary>
    /// Left unregistered on purpose: RequestMissing needs a path for which no template can be
    /// found.
    /// </summary>
    public const string MissingPath = "Prefabs/Overlays/DemoMissingOverlay";
    public const string AchievementSceneName = "overlay-demo-achievement";
    public const string CollectedSceneName = "overlay-demo-achievement-collected";
    public const string LevelUpSceneName = "overlay-demo-level-up";
    public const string SignedSceneName = "overlay-demo-signed";
    public const string TutorialFinishedSceneName = "overlay-demo-tutorial-finished";
    public const string ManagerLevelUpSceneName = "overlay-demo-manager-level-up";
    public const string IntroductionSceneName = "overlay-demo-introduction";
    public const string NameInputSceneName = "overlay-demo-name-input";
    public const string PollSceneName = "overlay-demo-poll";
    public const string DailyLoginSceneName = "overlay-demo-daily-login";
    /// <summary>
    /// Today's prize in the daily login overlay, paid as currency2.
    /// </summary>
    public const int DemoPrizeCoins = 120;
    public const float PausedDelay = 0.5f;
    /// <summary>
    /// Above ControlsDepth, so an open overlay and its dimming cover lie in front of the request
    /// buttons.
    /// </summary>
    public const int OverlayDepth = 500;
    public const int CardWidth = 900;
    public const int CardHeight = 460;

    private const int ControlsDepth = 400;
    private const int ButtonWidth = 600;
    /// <summary>
    /// Distance from one button row to the next: the button's height plus a small gap.
    /// </summary>
    private const int ButtonStep = UiSpacing.SecondaryButtonHeight + UiSpacing.S;
    /// <summary>
    /// The 13 buttons make a full column of nine and a second one of four.
    /// </summary>
    private const int ButtonsPerColumn = 9;

    /// <summary>
    /// Set in Build. The Request methods use it with a null check, so a call made earlier has no
    /// effect.
    /// </summary>
    private OpenOverlaySignal? open;
    /// <summary>
    /// Kept so that RequestDailyLogin can reach the context's configuration model.
    /// </summary>
    private IInjectionBinder? injector;
    /// <summary>
    /// Chooses the overlay that Start requests; Build replaces the default with the name it was
    /// given.
    /// </summary>
    private string sceneName = SceneName;

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>
    /// Matches the listed names exactly; null or any other text gives false.
    /// </summary>
    public static bool IsScene(string? name) =>
        name is SceneName or AchievementSceneName or CollectedSceneName or LevelUpSceneName or SignedSceneName or TutorialFinishedSceneName
            or ManagerLevelUpSceneName or IntroductionSceneName or NameInputSceneName or PollSceneName or DailyLoginSceneName;

    public static OverlayDemoScene Build(Engine.Engine engine, string? screenshotPath) => Build(engine, screenshotPath, SceneName);

    /// <summary>
    /// Templates are registered first, then the context is made, then the tree, since overlays are
    /// looked up by path and the tree's views need the context. An unknown scene name is accepted
    /// and leads to the standard overlay.
    /// </summary>
    public static OverlayDemoScene Build(Engine.Engine engine, string? screenshotPath, string sceneName)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Localization.language = "English";
        var atlas = UiStyleAtlas.Build();
        UiTemplates.Register(OverlayPath, () => BuildOverlay(atlas));
        RewardOverlayTemplates.Register(atlas);
        PromptOverlayTemplates.Register(atlas);
        DailyLoginOverlayTemplate.Register(atlas);
        var root = DemoRoot(engine);
        RenderingSceneObjects.AddStageManager(root.SceneObject, GameScene.StageLayerFirst, GameScene.StageLayerCount);
        var scene = root.SceneObject.AddComponent<OverlayDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        // Has to be set before Start runs, because Start decides by it which overlay to open.
        scene.sceneName = sceneName;
        var context = new OverlayDemoContext(root.SceneObject.AddComponent<ContextView>());
        // The singleton that the queue's side of the context also receives; a separate instance
        // would dispatch to nobody.
        scene.open = context.injectionBinder.GetInstance<OpenOverlaySignal>();
        scene.injector = context.injectionBinder;
        scene.BuildTree(root, atlas);
        // Stands in for a server's answer to a claim: OnDemoClaim updates the daily login data in
        // place.
        context.injectionBinder.GetInstance<ApplyDailyLoginBonusSignal>().AddListener(scene.OnDemoClaim);
        return scene;
    }

    /// <summary>A standard overlay: a dimming cover, a card with a headline and a text, and the close button.</summary>
    public static SceneObject BuildOverlay(UiAtlas atlas)
    {
        var root = UiBuilder.Create(UiTemplates.NameOf(OverlayPath)).Add<UiPanel>(panel => panel.Depth = OverlayDepth).Object;
        var cover = Widget<UiColorRect>(root, "Cover", 0, UiPalette.Dim);
        // Covers the 1920 by 1080 layout. Its collider catches clicks beside the card, so they do
        // not reach the buttons underneath.
        cover.SetDimensions(1920, 1080);
        cover.SceneObject.AddComponent<BoxCollider>();
        cover.AutoResizeBoxCollider = true;
        var card = Sprite(root, "Card", atlas, UiStyleAtlas.Rounded20, CardWidth, CardHeight, Vector2.Zero, 1, UiPalette.SurfaceRaised);
        // Positions count from the card's centre: with a width of 900 and a height of 460, the
        // text starts at x = -450 plus L and y = 230 minus L. The body below starts at y = 230 -
        // 130 = 100.
        Label(card.SceneObject, "Headline", Text("demo_overlay_headline"), UiTypeScale.H2, new Vector2(-CardWidth / 2f + UiSpacing.L, CardHeight / 2f - UiSpacing.L), CardWidth - 2 * UiSpacing.L, UiPalette.TextPrimary, 2);
        Label(card.SceneObject, "Body", Text("demo_overlay_body"), UiTypeScale.Body, new Vector2(-CardWidth / 2f + UiSpacing.L, CardHeight / 2f - 130), CardWidth - 2 * UiSpacing.L, UiPalette.TextSecondary, 2);
        // The helper returns a child of the button, so the step to the parent gets the object that
        // carries the sprite and the UiButton. The click action is empty because closing goes
        // through the closeButton reference on the overlay's view.
        var close = Button(card.SceneObject, atlas, "Close", Text("demo_overlay_close"), new Vector2(0, -CardHeight / 2f + 80), 360, () => { })
            .Transform.Parent!.SceneObject;
        close.GetComponent<UiSprite>()!.Color = UiPalette.Accent;
        var button = close.GetComponent<UiButton>()!;
        // Set along with the sprite's colour, so the button does not fall back to another colour
        // when it returns to its default state.
        button.DefaultColor = UiPalette.Accent;
        root.AddComponent<StandardOverlayView>().closeButton = button;
        return root;
    }

    public void RequestOne() => Request(OverlayPath);

    /// <summary>
    /// Dispatches three requests within one frame, so the queue has to hold the later ones back
    /// while the first is open.
    /// </summary>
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
        // Time is stopped before the request, so the delay has to run on real time. The callback
        // sets the scale back to 1 when the overlay has opened.
        EngineTime.TimeScale = 0f;
        Request(OverlayPath, PausedDelay, _ => EngineTime.TimeScale = 1f);
    }

    /// <summary>A template that cannot be loaded is dropped; the overlay behind it opens.</summary>
    public void RequestMissing()
    {
        // The missing one goes first; in the other order the demo would not show that a failed
        // load lets the queue move on.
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

    /// <summary>
    /// The new strength of 71 agrees with the strength DemoPlayer gives the player.
    /// </summary>
    public void RequestLevelUp() => open?.Dispatch(new FieldPlayerLevelUpOverlayParameter
    {
        OverlayDataVO = new FieldPlayerLevelUpVO { fieldPlayer = DemoPlayer(), lastStrength = 70, newStrength = 71 },
    });

    public void RequestSigned() => open?.Dispatch(new FieldPlayerSignedOverlayParameter { OverlayDataVO = DemoPlayer() });

    /// <summary>
    /// Offers three packs of different types, which shows the overlay with more than one reward.
    /// </summary>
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

    public void RequestIntroduction() =>
        open?.Dispatch(new IntroductionOverlayParameter { OverlayDataVO = new TutorialStepVO { locaKey = "demo_introduction_step" } });

    public void RequestNameInput() => open?.Dispatch(new NameInputOverlayParameter
    {
        OverlayDataVO = new PlayerVO { facebookData = new FacebookData { id = "demo", first_name = "Jack" } },
    });

    /// <summary>
    /// Uses the poll for a failed purchase, with a declined payment as its reason. The stages come
    /// from PollVO, so the questions follow its own list.
    /// </summary>
    public void RequestPoll() => open?.Dispatch(new PollOverlayParameters
    {
        OverlayDataVO = new PollVO { name = PollVO.PURCHASE_FAILED_NAME, reason = PurchaseFailureReason.PaymentDeclined, stageLocas = PollVO.PurchaseFailedStages },
    });

    /// <summary>Day 10 of a streak over four tiers, today's coin prize still open.</summary>
    public void RequestDailyLogin()
    {
        // Each tier pays 50 coins per required day: 150 for 3 days, 350 for 7, 700 for 14 and
        // 1,400 for 28. ToList creates the tiers once, so later readers share the same objects.
        var tiers = new[] { 3, 7, 14, 28 }.Select(days => new DailyLoginBonusVO
        {
            minDays = days,
            pot = [new DailyLoginBonusPotVO { type = DailyLoginBonusPotRewardType.Currency2, reward = new RewardVO { currency2 = days * 50 } }],
        }).ToList();
        // Written before the dispatch, so the tiers are in the shared configuration model by the
        // time the overlay opens. Unlike the other requests, this one needs Build to have run.
        injector!.GetInstance<IConfigurationModel>().DailyLoginBonusConfiguration = new DailyLoginBonusConfigurationVO { dailyRewardsConfiguration = tiers };
        // A streak of 10 lies between the tiers for 7 and 14 days. The last login day, 2, is ahead
        // of the last collected day, 1, and that difference is what leaves today's prize open. The
        // object is kept in a field so that a claim changes the same one the overlay was given.
        dailyLogin = new DailyLoginBonusInstanceVO
        {
            streak = 10,
            lastLoginDay = 2,
            lastRewardCollectedDay = 1,
            nextReward = new DailyLoginBonusPotVO { type = DailyLoginBonusPotRewardType.Currency2, reward = new RewardVO { currency2 = DemoPrizeCoins } },
        };
        open?.Dispatch(new DailyLoginOverlayParameter { OverlayDataVO = dailyLogin });
    }

    /// <summary>
    /// Requests one overlay by scene name. Three of the names also start a routine that waits for
    /// the overlay, because the request just queues it and its view does not exist yet.
    /// </summary>
    protected override void Start()
    {
        switch (sceneName)
        {
            case IntroductionSceneName:
                RequestIntroduction();
                break;
            case NameInputSceneName:
                RequestNameInput();
                break;
            case PollSceneName:
                RequestPoll();
                StartRoutine(ShowPollQuestionOnceOpen());
                break;
            case DailyLoginSceneName:
                RequestDailyLogin();
                StartRoutine(ChoosePrizeOnceOpen());
                break;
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
            // Covers SceneName and any name without a case of its own.
            default:
                RequestOne();
                break;
        }
    }

    protected override void OnDraw(IRenderer renderer)
    {
        // Takes the picture in the frame where the quit request shows, then clears the path so
        // that it is not repeated.
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    /// <summary>
    /// Falls back to the key itself when no text is found, so a missing translation shows up as its
    /// key instead of an empty label.
    /// </summary>
    private static string Text(string key) => Localization.Get(key, true) ?? key;

    /// <summary>
    /// Creates a new player with the same values on each call, so one overlay cannot alter the data
    /// of another.
    /// </summary>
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
        // Looks once per frame and keeps the result of the search, so view is not null after the
        // loop. If no such overlay opens, the routine goes on waiting.
        while ((view = FindObjectOfType<AchievementOverlayView>()) is null)
        {
            yield return null;
        }

        view.OnCollectRewardButtonClicked();
    }

    private System.Collections.IEnumerator ShowPollQuestionOnceOpen()
    {
        PollOverlayView? view;
        // Being open is not enough here: the poll must also report Accepted before it may advance.
        // The null test comes first, so Accepted is read on an existing view.
        while ((view = FindObjectOfType<PollOverlayView>()) is null || !view.Accepted)
        {
            yield return null;
        }

        view.Advance();
    }

    private System.Collections.IEnumerator ChoosePrizeOnceOpen()
    {
        DailyLoginOverlayView? view;
        // Waits until the view has bonuses as well, since the view can exist before its buttons
        // do.
        while ((view = FindObjectOfType<DailyLoginOverlayView>()) is null || view._bonuses.Count == 0)
        {
            yield return null;
        }

        // Applies the second button in the hierarchy, inactive ones included, so there must be at
        // least two. RequestDailyLogin configures four tiers.
        view.OnApplyReward(view.GetComponentsInChildren<DailyLoginBonusButtonParameter>(true)[1]);
    }

    /// <summary>
    /// Common path of the standard overlay requests. The delay defaults to none, and the callback,
    /// when given, receives the opened overlay's object.
    /// </summary>
    private void Request(string path, float delay = 0f, Action<SceneObject>? opened = null) =>
        open?.Dispatch(new DemoOverlayParameter(path) { openDelay = delay, OnOverlayOpenedCallback = opened });

    private void BuildTree(UiRoot root, UiAtlas atlas)
    {
        var pages = HomeTemplate.BuildPages(atlas);
        // The argument false keeps the pages' local position and scale under the new parent
        // instead of preserving their place in the world.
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
            ("Introduction", "demo_overlay_introduction", RequestIntroduction),
            ("NameInput", "demo_overlay_name_input", RequestNameInput),
            ("Poll", "demo_overlay_poll", RequestPoll),
            ("DailyLogin", "demo_overlay_daily_login", RequestDailyLogin),
        ];
        // Fills column by column: index 8 is the last of the first column, index 9 gives column 1
        // and row 0, and index 12 ends at column 1, row 3. Columns are a button's width plus a gap
        // apart, and rows run downwards from y = 300.
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, key, raise) = buttons[i];
            // A second column once the first reaches the foot of the screen.
            var (column, row) = (i / ButtonsPerColumn, i % ButtonsPerColumn);
            Button(controls.SceneObject, atlas, name, Text(key), new Vector2(-600 + (column * (ButtonWidth + UiSpacing.S)), 300 - (row * ButtonStep)), ButtonWidth, raise);
        }

        // Added once the context exists, which binds this view to the mediator that works off the
        // queue.
        Child(root.SceneObject, "OverlayQueue").AddComponent<OverlayQueueView>();
    }

    /// <summary>
    /// Carries a path and no data, so the same class serves the standard overlay and the missing
    /// one.
    /// </summary>
    private sealed class DemoOverlayParameter(string path) : OverlayParameter<object>
    {
        public override string OverlayPrefabName => path;
    }

    /// <summary>
    /// Null until RequestDailyLogin has run. A further request replaces it, and claims then apply
    /// to the new object.
    /// </summary>
    private DailyLoginBonusInstanceVO? dailyLogin;

    // No backend stands behind the demo: the claim only marks today's prize as collected.
    private void OnDemoClaim()
    {
        // A claim can arrive before any daily login was requested; it is then ignored. Otherwise
        // the collected day moves from 1 to 2 and equals the login day, so nothing is left to
        // collect.
        if (dailyLogin is not null)
        {
            dailyLogin.lastRewardCollectedDay = dailyLogin.lastLoginDay;
        }
    }

    private sealed class OverlayDemoContext(IContextView view) : Context(view)
    {
        protected override void mapBindings()
        {
            base.mapBindings();
            // The signals are singletons so that the scene, the queue and the overlays' mediators
            // share them. This context binds no commands, so a dispatch reaches just the listeners
            // that were added to the signal.
            injectionBinder.Bind<OpenOverlaySignal>().To<OpenOverlaySignal>().ToSingleton();
            injectionBinder.Bind<CloseActiveOverlaySignal>().To<CloseActiveOverlaySignal>().ToSingleton();
            injectionBinder.Bind<SetOverlayDataSignal>().To<SetOverlayDataSignal>().ToSingleton();
            mediationBinder.Bind<OverlayQueueView>().To<OverlayQueueMediator>();
            mediationBinder.Bind<StandardOverlayView>().To<StandardOverlayMediator>();
            // The reward overlays collect into a category model of their own: no backend stands behind the demo.
            injectionBinder.Bind<IModel<AchievementVO>>().To<BaseModel<AchievementVO>>().ToSingleton();
            injectionBinder.Bind<IAchievementCategoryModel>().To<AchievementCategoryModel>().ToSingleton();
            // With no command behind it, collecting a reward sends no request anywhere.
            injectionBinder.Bind<ConsumeAchievementRewardSignal>().To<ConsumeAchievementRewardSignal>().ToSingleton();
            mediationBinder.Bind<AchievementOverlayView>().To<AchievementOverlayMediator>();
            mediationBinder.Bind<ManagerLevelUpOverlayView>().To<ManagerLevelUpOverlayMediator>();
            mediationBinder.Bind<TutorialFinishedOverlayView>().To<TutorialFinishedOverlayMediator>();
            mediationBinder.Bind<FieldPlayerLevelUpOverlayView>().To<FieldPlayerLevelUpOverlayMediator>();
            mediationBinder.Bind<FieldPlayerSignedOverlayView>().To<FieldPlayerSignedOverlayMediator>();
            injectionBinder.Bind<TutorialStepReadSignal>().To<TutorialStepReadSignal>().ToSingleton();
            injectionBinder.Bind<NamePlayerSignal>().To<NamePlayerSignal>().ToSingleton();
            // The overlays' mediators get a recording service under the analytics interface.
            injectionBinder.Bind<IAnalyticsService>().To<RecordingAnalyticsService>().ToSingleton();
            injectionBinder.Bind<TrackDesignEventSignal>().To<TrackDesignEventSignal>().ToSingleton();
            injectionBinder.Bind<TrackGameAnalyticsDesignEventSignal>().To<TrackGameAnalyticsDesignEventSignal>().ToSingleton();
            // Must be a singleton: RequestDailyLogin writes the tiers into this instance, and a
            // mediator asking for the model has to find them there.
            injectionBinder.Bind<IConfigurationModel>().To<ConfigurationModel>().ToSingleton();
            // Build adds OnDemoClaim to this same instance, which is how a claim made in the
            // overlay gets back to the scene.
            injectionBinder.Bind<ApplyDailyLoginBonusSignal>().To<ApplyDailyLoginBonusSignal>().ToSingleton();
            mediationBinder.Bind<IntroductionOverlayView>().To<IntroductionOverlayMediator>();
            mediationBinder.Bind<PlayerNameInputView>().To<PlayerNameInputMediator>();
            mediationBinder.Bind<PollOverlayView>().To<PollOverlayMediator>();
            mediationBinder.Bind<DailyLoginOverlayView>().To<DailyLoginOverlayMediator>();
        }
    }
}
