using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>
/// Fills the own players on the pitch, keeps the pair chosen for a substitution and sends it on accept. At three
/// substitutions it says so, locks the Out buttons and forgets the pair, so no fourth can be sent.
/// </summary>
public class LiveMatchLineupListMediator : AbstractLiveMatchMediator
{
    public const string MaxSubstitutionsKey = "toast_max_substitutions_reached";

    [Inject]
    public LiveMatchLineupListView view { get; set; } = null!;

    [Inject]
    public SubstituteFieldPlayersSignal substituteSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public SetFieldPlayerGoingInSignal goInSignal { get; set; } = null!;

    /// <summary>Where the limit's message opens; the scene's default dialogs.</summary>
    public IUiMessageFactory MessageFactory { get; set; } = new DefaultUiMessageFactory();

    public FieldPlayerVO? fpIn;
    public FieldPlayerVO? fpOut;
    public MatchStateFieldPlayerVO? matchStateFpOut;

    private bool enablingAfterRegistration;
    private MatchSnapshotVO? checkedSnapshot;
    private int checkedFrame = -1;

    public override void OnRegister()
    {
        view.SetPlayerGoOutSignal.AddListener(OnSetFPGoingOut);
        goInSignal.AddListener(OnSetFPGoingIn);
        view.substitutionAcceptedSignal.AddListener(OnSubstitutionAccepted);
        view.swapButtonClickedSignal.AddListener(MaxSubstitutionsReachedCheckAndBtnUpdate);
        // The base accepts the stored snapshot, which runs the limit check (without one the check has nothing to do),
        // and the binder enables the mediator right after: one check for both, or the limit's message opens twice
        // or three times over the screen.
        base.OnRegister();
        enablingAfterRegistration = true;
    }

    public override void OnRemove()
    {
        view.SetPlayerGoOutSignal.RemoveListener(OnSetFPGoingOut);
        goInSignal.RemoveListener(OnSetFPGoingIn);
        view.substitutionAcceptedSignal.RemoveListener(OnSubstitutionAccepted);
        view.swapButtonClickedSignal.RemoveListener(MaxSubstitutionsReachedCheckAndBtnUpdate);
        base.OnRemove();
    }

    public override void UpdateMatchDetail(MatchSnapshotVO snapshot)
    {
        // An applied change announces the snapshot twice in one go, with its new result and as the snapshot itself:
        // one check for both, or the limit's message opens twice at the third change.
        if (ReferenceEquals(snapshot, checkedSnapshot) && checkedFrame == EngineTime.FrameCount)
        {
            return;
        }

        (checkedSnapshot, checkedFrame) = (snapshot, EngineTime.FrameCount);
        MaxSubstitutionsReachedCheckAndBtnUpdate();
    }

    public override void UpdateMatchState(MatchStateVO state) => SetViewData(state);

    public void OnSetFPGoingOut(MatchStateFieldPlayerVO? fp)
    {
        matchStateFpOut = fp;
        fpOut = fp?.fieldPlayer;
        CheckIfSubstitutionIsPossible();
    }

    public void OnSetFPGoingIn(FieldPlayerVO? fp)
    {
        fpIn = fp;
        CheckIfSubstitutionIsPossible();
    }

    public void CheckIfSubstitutionIsPossible() => view.SetAcceptButtonActive(fpIn is not null && fpOut is not null);

    public void OnSubstitutionAccepted()
    {
        if (fpIn is null || fpOut is null)
        {
            return;
        }

        var substitution = new LiveMatchSubstitutionVO { fpIn = fpIn, fpOut = fpOut };
        if (matchStateFpOut is not null)
        {
            matchStateFpOut.willBeExchanged = true;
        }

        substituteSignal.Dispatch(substitution);
    }

    public void MaxSubstitutionsReachedCheckAndBtnUpdate()
    {
        if (LiveMatchSubstitutions.LimitReached(snapshot, matchCalculationModel, clubModel.MyClub) is not { } reached)
        {
            return;
        }

        if (reached)
        {
            MessageFactory.ShowDefaultInfoMessage(Localization.Get(MaxSubstitutionsKey) ?? MaxSubstitutionsKey, null, null);
        }

        view.SetSubstitutionButtonsActive(!reached);
        fpIn = null;
        fpOut = null;
        matchStateFpOut = null;
        view.ResetSubstitutionPlayersHighlight();
        CheckIfSubstitutionIsPossible();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (enablingAfterRegistration)
        {
            enablingAfterRegistration = false;
            return;
        }

        if (view is not null)
        {
            MaxSubstitutionsReachedCheckAndBtnUpdate();
        }
    }

    private void SetViewData(MatchStateVO state)
    {
        var own = LiveMatchSubstitutions.OwnSide(state, LiveMatchSubstitutions.IsMyClub(state.homeLineup?.club, clubModel.MyClub));
        view.Data = own?.participants;
        if (view.initCalled)
        {
            return;
        }

        view.initCalled = true;
        view.InitCurrentStrength(CalculateCurrentStrength);
        view.InitFreshnes(PlayerIsTired);
    }
}
