/*
 * Feeds the match preparation view from the models and signals. SetNextMatch decides what to show:
 * nothing, a record already held, or a request sent through LoadMatchPreparationSignal, whose
 * answer comes back through UpdatedSignal. It runs on registering and again when a match result or
 * a change of the unfinished matches is signalled, since both can change which match is next. The
 * analyst takes a separate path, from the employee model and signals straight to the view.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchPreparation.config;
using com.quorvane.larkspire.mvcs.matchPreparation.model.api;
using com.quorvane.larkspire.mvcs.matchPreparation.vo;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.matchPreparation.view;

/// <summary>Shows the analyst's values of the own next match, asking for them once while their record is empty.</summary>
public class MatchPreparationMediator : Mediator
{
    [Inject]
    public MatchPreparationView View { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IMatchPreparationModel MatchPreparationModel { get; set; } = null!;

    [Inject]
    public MatchPreparationUpdatedSignal UpdatedSignal { get; set; } = null!;

    [Inject]
    public MatchResultAvailableSignal MatchFinishedSignal { get; set; } = null!;

    [Inject]
    public LoadMatchPreparationByMatchSignal LoadMatchPreparationSignal { get; set; } = null!;

    [Inject]
    public UnfinishedMatchesUpdatedSignal UnfinishedMatchesUpdatedSignal { get; set; } = null!;

    [Inject]
    public IMatchModel MatchModel { get; set; } = null!;

    [Inject]
    public IEmployeeInstanceModel EmployeeModel { get; set; } = null!;

    [Inject]
    public EmployeeInstanceUpdatedSignal EmployeeUpdatedSignal { get; set; } = null!;

    [Inject]
    public EmployeeInstanceExpiredSignal ExpiredSignal { get; set; } = null!;

    /// <summary>
    /// The match whose values were asked for and have not arrived; it keeps repeated signals from
    /// sending the same request again, and an incoming update clears it.
    /// </summary>
    private MatchVO? pendingMatch;

    public override void OnRegister()
    {
        MatchFinishedSignal.AddListener(OnMatchFinished);
        UpdatedSignal.AddListener(OnMatchPreparationUpdated);
        EmployeeUpdatedSignal.AddListener(OnEmployeeUpdated);
        ExpiredSignal.AddListener(OnEmployeeUpdated);
        UnfinishedMatchesUpdatedSignal.AddListener(OnUnfinishedMatchesUpdate);
        // The listeners must be in place first: a service may answer within the call, and an
        // update sent before AddListener would be missed.
        SetNextMatch();
        View.Analyst = EmployeeModel.GetByCategory(EmployeeCategory.analyst);
    }

    public override void OnRemove()
    {
        MatchFinishedSignal.RemoveListener(OnMatchFinished);
        UpdatedSignal.RemoveListener(OnMatchPreparationUpdated);
        EmployeeUpdatedSignal.RemoveListener(OnEmployeeUpdated);
        ExpiredSignal.RemoveListener(OnEmployeeUpdated);
        UnfinishedMatchesUpdatedSignal.RemoveListener(OnUnfinishedMatchesUpdate);
    }

    public void SetNextMatch()
    {
        if (MatchModel.GetNextMatch(ClubModel.MyClub) is not { id: { } matchId } next)
        {
            View.Data = null;
            return;
        }

        var record = MatchPreparationModel.Get(matchId);
        // A stamped record is shown whatever its age; Get may have just made an empty one, which
        // has no stamp.
        if (record.updateTimeStamp is not null)
        {
            View.Data = record;
            return;
        }

        if (ReferenceEquals(next, pendingMatch))
        {
            return;
        }

        // Both lines come before the dispatch because the answer can arrive inside it. Clearing
        // the view afterwards would wipe the new values, and setting pendingMatch afterwards would
        // leave the match marked as waiting.
        View.Data = null;
        pendingMatch = next;
        LoadMatchPreparationSignal.Dispatch(matchId);
    }

    private void OnMatchFinished(MatchVO match) => SetNextMatch();

    private void OnUnfinishedMatchesUpdate(List<MatchVO> matches) => SetNextMatch();

    private void OnMatchPreparationUpdated(MatchPreparationVO vo)
    {
        pendingMatch = null;
        View.Data = vo;
    }

    private void OnEmployeeUpdated(EmployeeInstanceVO? instance)
    {
        // A null instance passes as well and sets the view's analyst to null; staff of other
        // categories are ignored.
        if (instance is null || instance.employee?.category == EmployeeCategory.analyst)
        {
            View.Analyst = instance;
        }
    }
}
