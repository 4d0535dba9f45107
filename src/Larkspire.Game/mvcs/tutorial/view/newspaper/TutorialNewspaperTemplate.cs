/*
 * Builds the tutorial newspaper's scene layer and the page shown in it. Build registers the page
 * factory, creates a full-screen panel with a cover, a touch blocker and an empty container, then
 * adds a TutorialNewspaperView and hands it those objects plus the loaded page. Page assembles the
 * template itself: it fills the fields of a UINewspaper with labels, icons, glows and buttons, and
 * binds the buttons to that component. Cover, blocker, page, icons and glows all start inactive;
 * the view switches on the first three, and UINewspaper chooses between the icons and glows.
 */
using System.Numerics;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view.newspaper;

/// <summary>The newspaper layer of the game scene (above the tutorial layer) and its page template.</summary>
public static class TutorialNewspaperTemplate
{
    public const string LayerName = "TutorialNewspaper";
    public const string PagePath = "Prefabs/Tutorial/TutorialNewspaper";
    public const string CoverName = "Cover";
    public const string BlockerName = "InteractionBlocker";
    public const string ContainerName = "NewsContainer";
    public const string ContinueName = "Continue";
    public const string RewardButtonName = "Collect";
    public const string SkipName = "Skip";
    public const string ContinueKey = "tutorial_continue";
    public const string CollectKey = "tutorial_news_collect";
    public const string SkipKey = "dialog_tutorial_skip_short";
    public const int LayerDepth = 320;
    public const int PageWidth = 1200;
    public const int PageHeight = 780;

    /// <summary>
    /// Shared centre of both 72-unit icons and their glows. The amount label is placed from it: 60
    /// - 36 (half an icon) - 16 (gap) - 180 (half the 360-wide label) = -172, so the text ends at x
    /// = 8 and the icon begins at x = 24. Changing either width means changing its half in that
    /// sum.
    /// </summary>
    private static readonly Vector2 RewardIcon = new(60, -170);

    /// <summary>
    /// Passes a factory that captures the atlas rather than a finished page.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(PagePath, () => Page(atlas));

    public static TutorialNewspaperView Build(SceneObject ui, Behaviour uiRoot, UiAtlas atlas)
    {
        // Has to come before the Load call below, which asks for the same path.
        Register(atlas);
        var layer = UiBuilder.Under(ui, LayerName).Add<UiPanel>(panel => panel.Depth = LayerDepth).Object;
        layer.GetComponent<UiPanel>()!.SetAnchor(uiRoot.Transform, 0, 0, 0, 0);
        var cover = UiBuilder.Under(layer, CoverName)
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Dim, 0, 1920, 1080))
            .Stretch()
            .Object;
        // Stays off until TutorialNewspaperView.ShowLater turns it on with the page; Hide turns it
        // off again.
        cover.SetActive(false);
        // Catches every touch while a page is due or shown, so nothing underneath reacts.
        var blocker = UiBuilder.Under(layer, BlockerName).Add<UiSprite>().Stretch().Add<BoxCollider>().Object;
        // Ties the touch area to the sprite's size, since the sprite is stretched and no collider
        // size is given here.
        blocker.GetComponent<UiSprite>()!.AutoResizeBoxCollider = true;
        blocker.SetActive(false);
        var container = UiBuilder.Under(layer, ContainerName).Object;
        // The view gets its references only after it is added. ShowLater creates no page while the
        // prefab or the container is null, so both must be set before news is due.
        var view = layer.AddComponent<TutorialNewspaperView>();
        view.cover = cover;
        view.interactionBlocker = blocker;
        view.newsContainer = container;
        view.newsPaperPrefab = UiTemplates.Load(PagePath);
        return view;
    }

    /// <summary>The page: masthead, headline, body, the reward row and the buttons.</summary>
    public static SceneObject Page(UiAtlas atlas)
    {
        var root = UiBuilder.Create(UiTemplates.NameOf(PagePath))
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.SurfaceRaised, 2, PageWidth, PageHeight))
            .Object;
        // The template is kept inactive; ShowLater activates the copy it makes.
        root.SetActive(false);
        var page = root.AddComponent<UINewspaper>();
        var rule = UiBuilder.Under(root, "Rule").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Stroke, 3, PageWidth - 120, 6)).Object;
        rule.Transform.LocalPosition = new Vector3(0, 250, 0);
        page.headline = MoneyScreenParts.Caption(root, "Headline", string.Empty, UiTypeScale.Display, new Vector3(0, 310, 0), PageWidth - 120);
        var body = MoneyScreenParts.Caption(root, "Body", string.Empty, UiTypeScale.Body, new Vector3(0, 60, 0), PageWidth - 160);
        // Relies on Caption putting the UiLabel on the same object as the localised text it
        // returns.
        var bodyLabel = body.GetComponent<UiLabel>()!;
        bodyLabel.Alignment = UiAlignment.Left;
        bodyLabel.Overflow = UiOverflow.ShrinkContent;
        // The box is 1200 - 160 = 1040 wide and 320 high. With ShrinkContent, long text gets
        // smaller instead of running into the reward row.
        bodyLabel.SetDimensions(PageWidth - 160, 320);
        page.body = body;

        // The amount ends just left of its currency icon, so the two read as one across the middle.
        page.reward = MoneyScreenParts.Label(root, "Reward", UiTypeScale.Number, new Vector3(RewardIcon.X - 36 - 16 - 180, RewardIcon.Y, 0), 360, UiAlignment.Right, UiPalette.Gold);
        // Both icons sit on the same spot, which works because SetReward shows at most one of
        // them.
        page.rewardSpriteCoin = Icon(root, "CoinIcon", HeaderAtlas.Coins);
        page.rewardSpriteCash = Icon(root, "CashIcon", HeaderAtlas.Budget);
        page.rewardFxCoin = Glow(root, atlas, "CoinFx");
        page.rewardFxCash = Glow(root, atlas, "CashFx");

        // Continue and Collect share this position: SetReward shows Collect when there is a reward
        // and Continue when there is none.
        var buttons = new Vector3(0, -300, 0);
        var continueButton = MoneyScreenParts.Button(root, atlas, ContinueName, ContinueKey, buttons, 360);
        Bind(continueButton, page, nameof(UINewspaper.OnClose), static p => p.OnClose());
        page.continue1 = continueButton;
        var collect = MoneyScreenParts.Button(root, atlas, RewardButtonName, CollectKey, buttons, 360);
        Bind(collect, page, nameof(UINewspaper.OnClose), static p => p.OnClose());
        page.rewardButton = collect;
        // The centre lies at 1200 / 2 - 160 = 440, so the 220-wide button ends at 550, 50 inside
        // the page edge. SetReward does not touch it, so it shows with or without a reward.
        var skip = MoneyScreenParts.Button(root, atlas, SkipName, SkipKey, new Vector3(PageWidth / 2 - 160, -300, 0), 220, 64);
        // Wired here instead of through Bind, which would give it the primary tint of the main
        // button.
        ScreenParts.Tint(skip.AddComponent<UiButton>(), UiPalette.Surface);
        skip.GetComponent<UiButton>()!.OnClick.Add(UiEventDelegate.Bind(page, nameof(UINewspaper.OnSkipTutorial), static p => p.OnSkipTutorial()));
        return root;
    }

    private static void Bind(SceneObject button, UINewspaper page, string name, Action<UINewspaper> action)
    {
        var uiButton = button.AddComponent<UiButton>();
        ScreenParts.Tint(uiButton, UiPalette.Primary);
        uiButton.OnClick.Add(UiEventDelegate.Bind(page, name, action));
    }

    /// <summary>
    /// Takes its sprite from the header atlas, not from the atlas the rest of the page uses, and
    /// leaves the icon inactive for SetReward to show.
    /// </summary>
    private static UiSprite Icon(SceneObject root, string name, string sprite)
    {
        var icon = UiBuilder.Under(root, name).Add<UiSprite>(s =>
        {
            s.Atlas = HeaderAtlas.Build();
            s.SpriteName = sprite;
            s.Depth = 6;
            s.SetDimensions(72, 72);
        }).Object;
        icon.Transform.LocalPosition = new Vector3(RewardIcon.X, RewardIcon.Y, 0);
        icon.SetActive(false);
        return icon.GetComponent<UiSprite>()!;
    }

    /// <summary>
    /// At 120 units the glow reaches 24 beyond the 72-unit icon on each side. It stays inactive
    /// until UINewspaper.OnClose.
    /// </summary>
    private static SceneObject Glow(SceneObject root, UiAtlas atlas, string name)
    {
        var glow = UiBuilder.Under(root, name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Gold, 5, 120, 120)).Object;
        glow.Transform.LocalPosition = new Vector3(RewardIcon.X, RewardIcon.Y, 0);
        glow.GetComponent<UiSprite>()!.Alpha = 0.35f;
        glow.SetActive(false);
        return glow;
    }
}
