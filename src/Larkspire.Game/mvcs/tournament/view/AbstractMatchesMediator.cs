using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.tournament.view;

/// <summary>
/// The base of the pages that show cup matches: they redraw when their tournament's match list arrives, and when one
/// of the matches they show changes.
/// </summary>
public abstract class AbstractMatchesMediator : Mediator
{
    [Inject]
    public ITournamentModel tournamentModel { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public MatchUpdatedSignal matchUpdatedSignal { get; set; } = null!;

    [Inject]
    public AllMatchesUpdatedSignal allMatchesUpdatedSignal { get; set; } = null!;

    /// <summary>The matches the page showed last.</summary>
    protected List<MatchVO>? myMatches;

    public override void OnRegister()
    {
        base.OnRegister();
        matchUpdatedSignal.AddListener(OnMatchUpdated);
        allMatchesUpdatedSignal.AddListener(OnMatchesUpdated);
    }

    public override void OnRemove()
    {
        matchUpdatedSignal.RemoveListener(OnMatchUpdated);
        allMatchesUpdatedSignal.RemoveListener(OnMatchesUpdated);
        base.OnRemove();
    }

    public abstract void OnMatchesUpdated(MatchType type, ObjectId? id, List<MatchVO>? matches);

    public virtual void OnMatchUpdated(MatchVO match)
    {
        if (myMatches is not null && tournamentModel.Current is { } current && myMatches.Contains(match))
        {
            OnMatchesUpdated(MatchType.tournament, current.id, null);
        }
    }
}
