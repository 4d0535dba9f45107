/*
 * Keeps the header's view in step with the game by turning signals and model values into calls on
 * HeaderView. OnRegister subscribes first and then pushes the values the models already hold
 * through the same handlers, so a header built late shows current data without waiting for the
 * next signal. OnRemove undoes each subscription. The handlers keep no state of their own: they
 * filter or convert what arrives and pass it on. The click handlers report to analytics and leave
 * opening the screens to the links on the buttons.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.dailyGift.config;
using com.quorvane.larkspire.mvcs.dailyGift.model.api;
using com.quorvane.larkspire.mvcs.dailyGift.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.livematch;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.letter;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>Fills the header from the account, the inbox, the daily gift and the headline signals, and follows the screen changes.</summary>
public class HeaderViewMediator : Mediator
{
    [Inject]
    public HeaderView View { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IDailyGiftModel GiftModel { get; set; } = null!;

    [Inject]
    public IManagerSkillsModel ManagerSkillsModel { get; set; } = null!;

    [Inject]
    public ILetterModel LetterModel { get; set; } = null!;

    [Inject]
    public PlayerUpdatedSignal PlayerUpdatedSignal { get; set; } = null!;

    [Inject]
    public ScreenHeadlineChangedSignal ScreenHeadlineChangedSignal { get; set; } = null!;

    [Inject]
    public ScreenHeadlineChangedDynamicSignal ScreenHeadlineChangedDynamicSignal { get; set; } = null!;

    /// <summary>
    /// This is the signal for the start of a change, so the navigation buttons switch before the
    /// new screen has finished opening.
    /// </summary>
    [Inject]
    public MenuChangeStartedSignal MenuChangedSignal { get; set; } = null!;

    [Inject]
    public TutorialFinishedSignal FinishedTutorialSignal { get; set; } = null!;

    [Inject]
    public TrackGameAnalyticsDesignEventSignal GameAnalyticsDesignEventSignal { get; set; } = null!;

    [Inject]
    public DailyGiftInstanceUpdatedSignal GiftUpdatedSignal { get; set; } = null!;

    [Inject]
    public InboxUpdatedSignal InboxUpdatedSignal { get; set; } = null!;

    [Inject]
    public InboxUnreadCountChangedSignal InboxUnreadCountChangedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        // The two headline signals carry different arguments, and each picks the OnHeadlineChanged
        // overload that fits.
        ScreenHeadlineChangedSignal.AddListener(OnHeadlineChanged);
        ScreenHeadlineChangedDynamicSignal.AddListener(OnHeadlineChanged);
        MenuChangedSignal.AddListener(OnMenuChanged);
        PlayerUpdatedSignal.AddListener(OnPlayerUpdated);
        FinishedTutorialSignal.AddListener(OnTutorialFinished);
        GiftUpdatedSignal.AddListener(OnGiftUpdated);
        InboxUnreadCountChangedSignal.AddListener(OnInboxUnreadCountChanged);
        InboxUpdatedSignal.AddListener(OnInboxUpdated);
        View.goToShopSignal.AddListener(OnGoToShopByClick);
        // Added once, so the login step is reported for the first time the header is enabled and
        // not again under this registration.
        View.enabledHeaderSignal.AddOnce(OnHeaderEnabled);

        // Without a loaded player or gift the handler is skipped, and that part of the header
        // waits for its signal.
        if (PlayerModel.MyPlayer is { } myPlayer)
        {
            OnPlayerUpdated(myPlayer);
        }

        if (GiftModel.Instance is { } gift)
        {
            OnGiftUpdated(gift);
        }

        // Runs even when nothing is unread, so the view gets a definite count, zero included.
        OnInboxUnreadCountChanged(LetterUtil.GetUnreadCount(LetterModel.inbox));
        HeaderUtil.ShowHeaderContainers(true);
    }

    public override void OnRemove()
    {
        ScreenHeadlineChangedSignal.RemoveListener(OnHeadlineChanged);
        ScreenHeadlineChangedDynamicSignal.RemoveListener(OnHeadlineChanged);
        MenuChangedSignal.RemoveListener(OnMenuChanged);
        PlayerUpdatedSignal.RemoveListener(OnPlayerUpdated);
        FinishedTutorialSignal.RemoveListener(OnTutorialFinished);
        GiftUpdatedSignal.RemoveListener(OnGiftUpdated);
        InboxUnreadCountChangedSignal.RemoveListener(OnInboxUnreadCountChanged);
        InboxUpdatedSignal.RemoveListener(OnInboxUpdated);
        View.goToShopSignal.RemoveListener(OnGoToShopByClick);
        // Needed although it was added once: the header may be removed before the signal has
        // fired.
        View.enabledHeaderSignal.RemoveListener(OnHeaderEnabled);
    }

    /// <summary>
    /// Called from the click handler that HeaderTemplate puts on the help button, which finds this
    /// mediator through the view.
    /// </summary>
    public void OnOpenHelpLinksClick() => GameAnalyticsDesignEventSignal.Dispatch("behaviour:activateHelp:headerButton", 1f);

    /// <summary>Nothing in the game calls it; it shows the background behind the header.</summary>
    public void ShowHeaderBackground() => View.ShowHeaderBackground(true);

    public void HideHeaderBackground() => View.ShowHeaderBackground(false);

    public void OnPlayerUpdated(PlayerVO? player)
    {
        // Updates for other players may arrive on the same signal. One without an id, one that
        // comes before the own player is known, or one with a different id leaves the header
        // unchanged.
        if (player?.id == null || PlayerModel.MyPlayer is not { } myPlayer || player.id != myPlayer.id)
        {
            return;
        }

        View.Data = player;
        // The manager level is looked up from the experience points, and its mp value goes to the
        // view beside the player's current mp.
        var level = ManagerSkillsModel.GetManagerLevelPropertiesByXP(player.xp);
        View.SetMpStatus(player.mp, level.mp);
    }

    /// <summary>
    /// The gift icon needs a gift that holds a reward and is not yet collected; null, a reward of
    /// type nothing or a collected gift brings the plus back.
    /// </summary>
    public void OnGiftUpdated(DailyGiftVO? gift) =>
        View.ShowGiftIcon(gift != null && gift.rewardType != DailyGiftRewardType.nothing && !gift.collected);

    public void OnInboxUnreadCountChanged(int unreadCount) => View.InboxUnreadCount = unreadCount;

    public void OnInboxUpdated(List<LetterVO>? letters) => OnInboxUnreadCountChanged(LetterUtil.GetUnreadCount(letters));

    /// <summary>
    /// The header becomes usable again at the end of the last sequence. While a next sequence is
    /// set the call does nothing; a missing instance or sequence counts as the end, and skipping
    /// makes no difference.
    /// </summary>
    public void OnTutorialFinished(TutorialInstanceVO? ti, bool skipped)
    {
        if (ti?.sequence?.nextSequence == null)
        {
            View.SetInteractable(true);
        }
    }

    public void OnHeadlineChanged(string headline, bool localize) => View.SetHeadline(headline, localize);

    /// <summary>
    /// A null list is passed on as a null array, not as an empty one.
    /// </summary>
    public void OnHeadlineChanged(string headline, List<object>? parameter) => View.SetHeadline(headline, parameter?.ToArray());

    public void OnMenuChanged(ContentChangedData data)
    {
        // The live match is checked first because it hides the navigation buttons altogether,
        // whatever the screen history says.
        if (EngineObject.Exists(data.menuObject) && data.menuObject.GetComponent<LiveMatchBootstrap>() != null)
        {
            View.HideNavigationButtons();
            return;
        }

        // A start menu has nothing to go back to, so the back button is asked for on the other
        // screens.
        View.ChangeBackButtonStatus(!data.isStartMenu);
    }

    public void OnGoToShopByClick() => GameAnalyticsDesignEventSignal.Dispatch("behaviour:openShop:headerButton", 1f);

    public void OnHeaderEnabled() => GameAnalyticsDesignEventSignal.Dispatch("login:step:headerVisible", 1f);
}
