/*
 * Shows the header working against a context with no backend, where the scene itself plays the
 * part of the services. Build makes the header, the pages and the buttons, then creates the
 * context, and Fill sends the first values. After that each button changes a field of the scene
 * and dispatches the matching signal, which is how the header's side learns of the change. Start
 * tells the page indicator that its screen has arrived.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.dailyGift.config;
using com.quorvane.larkspire.mvcs.dailyGift.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The in-game header over a paged screen of three pages: each page's headline notifier names the header's headline,
/// the header's dots follow the pages and the pages turn by themselves every ten seconds; buttons raise and lower the
/// budget and coins and change the unread letters and the gift. Shown by "--scene header-demo".
/// </summary>
public sealed class HeaderDemoScene : CapturingScene
{
    public const string SceneName = "header-demo";
    /// <summary>
    /// Width of the clipped window and also the distance between page centres, so exactly one page
    /// fills the view when it is centred.
    /// </summary>
    public const int PageWidth = 1400;
    public const int PageHeight = 620;
    public const long BudgetStep = 1_500_000;
    public const long CoinStep = 50;
    /// <summary>
    /// One page is made per entry, and the entry serves as both the page's title and its header
    /// headline.
    /// </summary>
    public static readonly string[] Headlines = ["SQUAD", "LEAGUE", "FINANCES"];

    /// <summary>
    /// The player model and the signal both get this same object, and Change edits it in place;
    /// listeners are told by the dispatch, not by a new object.
    /// </summary>
    private readonly PlayerVO me = new()
    {
        id = ObjectId.FromString("5f0c0ffee0000000000000aa"),
        currency1 = 12_300_000,
        currency2 = 250,
        currency3 = 150,
        currency4 = 7,
    };

    private Context? context;
    private int unread;
    private bool giftWaiting = true;

    public HeaderView? Header { get; private set; }

    public InitializeHomeContextScrollIndicator? Screen { get; private set; }

    public static HeaderDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<HeaderDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        var view = root.SceneObject.AddComponent<ContextView>();
        var style = UiStyleAtlas.Build();
        var camera = Child(root.SceneObject, "Background").AddComponent<Camera>();
        camera.BackgroundColor = UiPalette.Bg;
        // An empty mask leaves the camera with no layer to draw, so it contributes only the
        // background colour.
        camera.CullingMask = 0;
        // The header first: it empties its headline when it starts, before the first page names it.
        scene.Header = HeaderTemplate.Build(root.SceneObject, root.Transform, style, HeaderAtlas.Build());
        scene.Screen = PagedScreen(root, style);
        scene.Controls(root, style);
        // The context must exist before Fill, which takes the models and signals from its
        // injector. The button actions also use it, but only when pressed.
        scene.context = new HeaderDemoContext(view);
        scene.Fill();
        return scene;
    }

    /// <summary>
    /// No tween brings the screen in here, so its end is reported by hand.
    /// </summary>
    protected override void Start() => Screen?.OnTweenInFinished();

    // The account and the level table are there before the header starts, so it counts every later change.
    private void Fill()
    {
        var binder = context!.injectionBinder;
        // The level table is in place before the player is set and announced, so a listener that
        // looks up a level finds it.
        binder.GetInstance<IManagerSkillsModel>().ManagerLevelPropertiesList =
        [
            new ManagerLevelPropertiesVO { level = 1, xp = 0, mp = 10 },
            new ManagerLevelPropertiesVO { level = 2, xp = 100, mp = 20 },
            new ManagerLevelPropertiesVO { level = 3, xp = 500, mp = 50 },
        ];
        binder.GetInstance<IPlayerModel>().MyPlayer = me;
        binder.GetInstance<PlayerUpdatedSignal>().Dispatch(me);
        SendGift();
        Unread(2);
    }

    private static InitializeHomeContextScrollIndicator PagedScreen(UiRoot root, UiAtlas style)
    {
        var screen = Child(root.SceneObject, "Screen");
        var clip = Child(screen, "Pages");
        clip.Transform.LocalPosition = new Vector3(0f, -40f, 0f);
        var panel = clip.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0, 0, PageWidth, PageHeight);
        var scrollView = clip.AddComponent<UiScrollView>();
        scrollView.Movement = UiScrollMovement.Horizontal;
        var grid = Child(clip, "Grid");
        for (var i = 0; i < Headlines.Length; i++)
        {
            // Page centres lie at 0, 1400 and 2800. Each sprite is narrower than the page by a
            // margin on both sides, which leaves a gap between neighbours while turning.
            var page = Sprite(grid, "Page" + (i + 1), style, UiStyleAtlas.Rounded20, PageWidth - 2 * UiSpacing.XL, PageHeight, new Vector2(i * PageWidth, 0f), 1,
                i == 0 ? UiPalette.Surface : i == 1 ? UiPalette.SurfaceRaised : UiPalette.RowAlt);
            page.AutoResizeBoxCollider = true;
            page.SceneObject.AddComponent<BoxCollider>();
            page.SceneObject.AddComponent<UiDragScrollView>();
            Label(page.SceneObject, "Title", Headlines[i], UiTypeScale.Display, new Vector2(-PageWidth / 2f + 2 * UiSpacing.XL, PageHeight / 2f - UiSpacing.XL), 800, UiPalette.TextPrimary);
            var notifier = Child(page.SceneObject, "Headline").AddComponent<HeadlineChangeNotifier>();
            // The headline is given as finished text, so localizing is switched off and the words
            // are not looked up as a key.
            notifier.headlineOverride = Headlines[i];
            notifier.localize = false;
        }

        // The centring, notifying and turning components go onto the grid once all the pages are
        // its children.
        grid.AddComponent<UiCenterOnChild>();
        grid.AddComponent<OnCenterNotifier>();
        grid.AddComponent<AutoScrolling>();
        var indicator = screen.AddComponent<InitializeHomeContextScrollIndicator>();
        indicator.root = screen;
        indicator.uiScrollView = scrollView;
        return indicator;
    }

    private void Controls(UiRoot root, UiAtlas style)
    {
        var bar = Child(root.SceneObject, "Controls");
        bar.Transform.LocalPosition = new Vector3(0f, -450f, 0f);
        (string Name, string Caption, Action Raise)[] buttons =
        [
            ("BudgetUp", "+ BUDGET", () => Change(BudgetStep, 0)),
            ("BudgetDown", "- BUDGET", () => Change(-BudgetStep, 0)),
            ("CoinsUp", "+ COINS", () => Change(0, CoinStep)),
            ("CoinsDown", "- COINS", () => Change(0, -CoinStep)),
            ("Letter", "+ LETTER", () => Unread(unread + 1)),
            ("ReadAll", "READ ALL", () => Unread(0)),
            ("Gift", "GIFT", ToggleGift),
        ];
        const int width = 230;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, raise) = buttons[i];
            // Subtracting half of the last index centres the row: with seven buttons the offsets
            // run from -3 to 3 steps, and the fourth sits at 0. Dividing by 2f keeps the half step
            // an even number of buttons would need.
            Button(bar, style, name, caption, new Vector2((i - (buttons.Length - 1) / 2f) * (width + UiSpacing.M), 0f), width, raise);
        }
    }

    private void Change(long budget, long coins)
    {
        // Amounts stop at zero. From 12,300,000 eight steps down leave 300,000 and the ninth gives
        // 0, so a step up afterwards gives 1,500,000 and not the earlier amount.
        me.currency1 = Math.Max(0, me.currency1 + budget);
        me.currency2 = Math.Max(0, me.currency2 + coins);
        context!.injectionBinder.GetInstance<PlayerUpdatedSignal>().Dispatch(me);
    }

    private void Unread(int count)
    {
        // The count is kept so that the letter button can add one to it. Only the number is
        // dispatched; no letters are put into the letter model.
        unread = count;
        context!.injectionBinder.GetInstance<InboxUnreadCountChangedSignal>().Dispatch(count);
    }

    private void ToggleGift()
    {
        giftWaiting = !giftWaiting;
        SendGift();
    }

    /// <summary>
    /// Sends a new gift object each time. The scene remembers whether a gift is waiting, while the
    /// gift says whether it was collected, hence the negation: the first one goes out as not
    /// collected.
    /// </summary>
    private void SendGift() => context!.injectionBinder.GetInstance<DailyGiftInstanceUpdatedSignal>()
        .Dispatch(new DailyGiftVO { rewardType = DailyGiftRewardType.coins, rewardAmount = 20, collected = !giftWaiting });
}
