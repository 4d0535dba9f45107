/*
 * Connects the bench list with the match and the substitution signals. State updates from the base
 * class fill the list with the own side's bench, and a player marked in the view is passed on
 * through goInSignal. Registration, a new snapshot, a swap click and enabling all lead to the same
 * check, which sets the In buttons and clears the highlights.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>Fills the own substitutes and hands an In mark on; at three substitutions the In buttons are locked.</summary>
public class LiveMatchBenchListMediator : AbstractLiveMatchMediator
{
    [Inject]
    public LiveMatchBenchListView view { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public SetFieldPlayerGoingInSignal goInSignal { get; set; } = null!;

    public override void OnRegister()
    {
        view.SetPlayerGoInSignal.AddListener(OnSetFPGoingIn);
        view.swapButtonClickedSignal.AddListener(MaxSubstitutionsReachedCheckAndBtnUpdate);
        base.OnRegister();
        // The base call reaches the check only if a snapshot was accepted, so it is made here in
        // every case.
        MaxSubstitutionsReachedCheckAndBtnUpdate();
    }

    public override void OnRemove()
    {
        view.SetPlayerGoInSignal.RemoveListener(OnSetFPGoingIn);
        view.swapButtonClickedSignal.RemoveListener(MaxSubstitutionsReachedCheckAndBtnUpdate);
        base.OnRemove();
    }

    public override void UpdateMatchDetail(MatchSnapshotVO snapshot) => MaxSubstitutionsReachedCheckAndBtnUpdate();

    public override void UpdateMatchState(MatchStateVO state)
    {
        if (snapshot is not { } stored)
        {
            return;
        }

        var own = LiveMatchSubstitutions.OwnSide(state, LiveMatchSubstitutions.IsMyClub(stored.clubHome?.club, clubModel.MyClub));
        view.Data = own?.bench;
    }

    /// <summary>
    /// The exclamation mark only quiets the compiler; a null player is dispatched as null.
    /// </summary>
    public void OnSetFPGoingIn(FieldPlayerVO? fp) => goInSignal.Dispatch(fp!);

    public void MaxSubstitutionsReachedCheckAndBtnUpdate()
    {
        // Without an answer, the buttons and highlights stay as they are.
        if (LiveMatchSubstitutions.LimitReached(snapshot, matchCalculationModel, clubModel.MyClub) is not { } reached)
        {
            return;
        }

        view.SetSubstitutionButtonsActive(!reached);
        view.ResetSubstitutionPlayersHighlight();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // OnEnable can run before injection has filled the view.
        if (view is not null)
        {
            MaxSubstitutionsReachedCheckAndBtnUpdate();
        }
    }
}
