/*
 * Connects the inbox signals and the detail view in both directions. A pick arrives in
 * OnSelectLetter, which empties the view and starts the spinner; OnLetterSelected or
 * OnLetterInitFailed then ends the wait, and both ignore a letter other than the one kept in
 * picked. The other way, the view's signals bring the renderers' requests here: some are
 * dispatched on as they are, while negotiation aborts go through a helper, adverts through a
 * pending state and staff extensions through a question to the player. OnRegister sets up the
 * subscriptions and the view, and OnRemove takes the subscriptions back.
 */
using com.quorvane.larkspire.mvcs.ads.config;
using com.quorvane.larkspire.mvcs.ads.model.api;
using com.quorvane.larkspire.mvcs.ads.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.reward.config;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.view;

/// <summary>
/// Follows the selection on the detail view and turns the renderers' requests into the game's signals: a screen,
/// a reward, a youth player, a loan, a tutorial reset, a negotiation abort, a staff extension, an advert.
/// </summary>
public class LetterDetailMediator : Mediator
{
    /// <summary>
    /// Localization key that doubles as the message text when the lookup gives null.
    /// </summary>
    public const string LOAD_FAILED = "letter_load_failed_body";
    public const string EXTEND_BODY = "employer_extend_until_next_season_end_body";
    public const string EXTEND_HEADLINE = "employer_extend_until_next_season_end_headline";

    [Inject]
    public LetterSelectedSignal letterSelectedSignal { get; set; } = null!;

    [Inject]
    public LetterDetailView view { get; set; } = null!;

    [Inject]
    public SwitchMenuSignal switchMenuSignal { get; set; } = null!;

    [Inject]
    public SelectLetterSignal selectLetterSignal { get; set; } = null!;

    [Inject]
    public DeselectLetterSignal deselectLetterSignal { get; set; } = null!;

    [Inject]
    public ApplyRewardSignal applyRewardSignal { get; set; } = null!;

    [Inject]
    public LetterUpdatedSignal letterUpdatedSignal { get; set; } = null!;

    [Inject]
    public CreateYouthPlayerSignal createYouthPlayerSignal { get; set; } = null!;

    [Inject]
    public AbortNegotiationSignal abortNegotiationSignal { get; set; } = null!;

    [Inject]
    public AcceptFPLoanOfferSignal acceptFPLoanOfferSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IInAppAdAttributionModel inAppAdAttributionModel { get; set; } = null!;

    [Inject]
    public SetFieldPlayerSellableStateSignal setFieldPlayerSellableStateSignal { get; set; } = null!;

    [Inject]
    public ResetMyTutorialSignal resetMyTutorialSignal { get; set; } = null!;

    [Inject]
    public ShowAdSignal showAdSignal { get; set; } = null!;

    [Inject]
    public ExtendEmployeeContractSignal ExtendEmployeeContractSignal { get; set; } = null!;

    [Inject]
    public IEmployeeInstanceModel employeeInstanceModel { get; set; } = null!;

    [Inject]
    public IAssetCache<string, Texture> TextureCache { get; set; } = null!;

    [Inject]
    public LetterInitFaildSignal letterInitFaildSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    /// <summary>
    /// Renderer waiting for the running advert. It is also the busy flag: OnShowAd refuses requests
    /// while it is set, so both advert callbacks have to clear it.
    /// </summary>
    public AbstractLetterDetailRenderer? currentAdTarget;

    // The letter picked last: a slower selection of an earlier pick must not replace it on screen.
    private LetterVO? picked;

    public override void OnRegister()
    {
        base.OnRegister();
        letterSelectedSignal.AddListener(OnLetterSelected);
        selectLetterSignal.AddListener(OnSelectLetter);
        letterUpdatedSignal.AddListener(OnLetterUpdated);
        deselectLetterSignal.AddListener(OnDeselectLetter);
        letterInitFaildSignal.AddListener(OnLetterInitFailed);
        // Init injects the renderers, so it comes before the SetLetter call at the end of this
        // method, which already hands them data. The pricing provider is built here because the
        // model is injected into the mediator, not into the view.
        view.Init(new EmployeeInstancePricingProvider(employeeInstanceModel));
        view.requirePrefabSignal.AddListener(OnRequirePrefab);
        view.applyRewardSignal.AddListener(OnApplyReward);
        view.createYouthPlayerSignal.AddListener(OnCreateYouthPlayer);
        view.precociusAbortNegotiationSignal.AddListener(OnAbortNegotiation);
        view.acceptFPLoanOfferSignal.AddListener(OnAcceptLoanOffer);
        view.resetMyTutorialSignal.AddListener(OnResetMyTutorial);
        view.showAdSignal.AddListener(OnShowAd);
        view.trackAdSignal.AddListener(OnTrackAd);
        view.extendStaffContractSignal.AddListener(OnExtendStaffContract);
        // The portrait gets its texture cache before the first SetLetter passes it a player value.
        if (view.portraitRenderer is { } portrait)
        {
            portrait.TextureCache = TextureCache;
        }

        // Starts from the empty pane, so nothing authored into the scene stays visible until a
        // letter is picked.
        view.SetLetter(null);
    }

    /// <summary>
    /// Mirrors OnRegister: each AddListener there needs its RemoveListener here with the same
    /// method. The injected signals are not owned by this mediator, so a listener left behind would
    /// go on calling into a removed view.
    /// </summary>
    public override void OnRemove()
    {
        letterSelectedSignal.RemoveListener(OnLetterSelected);
        selectLetterSignal.RemoveListener(OnSelectLetter);
        letterUpdatedSignal.RemoveListener(OnLetterUpdated);
        deselectLetterSignal.RemoveListener(OnDeselectLetter);
        letterInitFaildSignal.RemoveListener(OnLetterInitFailed);
        view.requirePrefabSignal.RemoveListener(OnRequirePrefab);
        view.applyRewardSignal.RemoveListener(OnApplyReward);
        view.createYouthPlayerSignal.RemoveListener(OnCreateYouthPlayer);
        view.precociusAbortNegotiationSignal.RemoveListener(OnAbortNegotiation);
        view.acceptFPLoanOfferSignal.RemoveListener(OnAcceptLoanOffer);
        view.resetMyTutorialSignal.RemoveListener(OnResetMyTutorial);
        view.showAdSignal.RemoveListener(OnShowAd);
        view.trackAdSignal.RemoveListener(OnTrackAd);
        view.extendStaffContractSignal.RemoveListener(OnExtendStaffContract);
        base.OnRemove();
    }

    public void OnSelectLetter(LetterVO letter)
    {
        // Remembered before anything else, as the answers to this pick are compared with it by
        // reference.
        picked = letter;
        view.SetSpinnerEnabled(true);
        // Emptying the view hides the previous letter during the wait. It also sets the headline's
        // right anchor back to 0, which SetLetter does not do for a letter without a field player.
        view.SetLetter(null);
    }

    public void OnLetterSelected(LetterVO letter)
    {
        // Example: A is picked, then B. When A arrives late it is not the picked object and is
        // dropped, with the spinner left running for B. While nothing is picked, the check lets
        // the letter through.
        if (picked is not null && !ReferenceEquals(letter, picked))
        {
            return;
        }

        view.SetSpinnerEnabled(false);
        view.SetLetter(letter);
    }

    public void OnDeselectLetter()
    {
        picked = null;
        view.SetSpinnerEnabled(false);
        view.SetLetter(null);
    }

    public void OnLetterUpdated(LetterVO letter)
    {
        // Redraws only if the updated object is the very one on screen. The comparison is by
        // reference, so another object for the same letter does not count, and updates to letters
        // not shown change nothing here.
        if (view.Letter is not null && ReferenceEquals(letter, view.Letter))
        {
            view.SetLetter(letter);
        }
    }

    /// <summary>The letter's records could not be loaded: the spinner stops and the player is told, for the letter picked last only.</summary>
    public void OnLetterInitFailed(LetterVO letter)
    {
        // The same test as in OnLetterSelected: a failure of an earlier pick must neither stop the
        // spinner of the current one nor raise a message about a letter the player has left.
        if (picked is not null && !ReferenceEquals(letter, picked))
        {
            return;
        }

        view.SetSpinnerEnabled(false);
        view.SetLetter(null);
        messageFactory.ShowDefaultErrorMessage(Localization.Get(LOAD_FAILED) ?? LOAD_FAILED, null, null, false);
    }

    private void OnRequirePrefab(SceneObject? template, object? data) =>
        switchMenuSignal.Dispatch(new ContentChangeData { prefab = template, contextData = data });

    private void OnApplyReward(ObjectId id) => applyRewardSignal.Dispatch(id);

    private void OnCreateYouthPlayer(LetterVO letter) => createYouthPlayerSignal.Dispatch(letter);

    /// <summary>
    /// The helper receives both signals and decides on their use. The callback passed to it resets
    /// the letter renderer first and then empties the view, so the pane no longer shows the
    /// negotiation once the helper has called back.
    /// </summary>
    private void OnAbortNegotiation(NegotiationVO negotiation) =>
        NegotiationUtil.OnCancelNegotiationClicked(negotiation, clubModel.MyClub, abortNegotiationSignal, setFieldPlayerSellableStateSignal, () =>
        {
            view.letterRender?.Reset();
            view.SetLetter(null);
        }, messageFactory);

    private void OnAcceptLoanOffer(LetterVO letter) => acceptFPLoanOfferSignal.Dispatch(letter);

    private void OnResetMyTutorial(LetterVO letter) => resetMyTutorialSignal.Dispatch(letter);

    /// <summary>One advert at a time; the renderer that asked is told when it was watched to the end.</summary>
    public void OnShowAd(AbstractLetterDetailRenderer renderer)
    {
        // A second request during a running advert is dropped, not queued; otherwise it would
        // replace the target and the first renderer would never hear of its success.
        if (currentAdTarget is not null)
        {
            return;
        }

        // Spinner and target are set before the dispatch, so a callback that comes back during the
        // dispatch already finds them in place.
        view.SetSpinnerEnabled(true);
        currentAdTarget = renderer;
        showAdSignal.Dispatch(new ShowAdSignalCallbacks { OnSuccessCallback = OnShowAdSucceeded, OnFailedCallback = OnShowAdFailed });
    }

    private void OnShowAdSucceeded()
    {
        view.SetSpinnerEnabled(false);
        inAppAdAttributionModel.TrackAdShown();
        if (currentAdTarget is { } target)
        {
            // Cleared before the renderer is told, so that the renderer may ask for another advert
            // from within its own callback; with the target still set, OnShowAd would turn that
            // request away.
            currentAdTarget = null;
            target.OnShowAdSucceeded();
        }
    }

    private void OnShowAdFailed()
    {
        view.SetSpinnerEnabled(false);
        // The renderer is not told of the failure; clearing the target only makes room for the
        // next request.
        currentAdTarget = null;
    }

    private void OnTrackAd(InAppAdVO ad)
    {
        // The advert's data goes into the model before either tracking call below, so those calls
        // follow the data of this advert and not of the one before. The two flags are independent:
        // both, one or none of the calls may run.
        inAppAdAttributionModel.SetInAppAdData(ad.AdType, Currency.none);
        if (ad.TriggerAdShownOnTrackAdSignal)
        {
            inAppAdAttributionModel.TrackAdShown();
        }

        if (ad.TriggerAdClickedOnTrackAdSignal)
        {
            inAppAdAttributionModel.TrackShopButtonClicked();
        }
    }

    public void OnExtendStaffContract(EmployeeInstanceVO instance)
    {
        // An instance without its employee record still gets the question, with an empty name in
        // the text.
        var name = instance.employee is { } employee ? StaffUtil.GetNameByEmployee(employee) : string.Empty;
        // Nothing is extended at this point: the dispatch sits in the callback handed to the
        // decision message, and the other callback is null, so declining triggers nothing here.
        messageFactory.ShowDefaultDecisionMessage(Localization.Format(EXTEND_BODY, name), Localization.Get(EXTEND_HEADLINE) ?? EXTEND_HEADLINE, null, null,
            () => ExtendEmployeeContractSignal.Dispatch(instance), null, false);
    }

    /// <summary>The price of extending a staff member's contract, for the renderers that show it.</summary>
    public class EmployeeInstancePricingProvider(IEmployeeInstanceModel model) : IPricingProvider<EmployeeInstanceVO>
    {
        private readonly IEmployeeInstanceModel _model = model;

        /// <summary>
        /// Asks the model on each call and keeps no price, so a renderer that needs a current price
        /// has to call again.
        /// </summary>
        public PricingVO GetPricing(EmployeeInstanceVO obj) => _model.CalculateContractExtensionCosts(obj);
    }
}
