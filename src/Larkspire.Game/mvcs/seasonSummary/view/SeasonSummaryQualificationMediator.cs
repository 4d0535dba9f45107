/*
 * Feeds the qualification view from three models while the mediator is registered. OnRegister
 * subscribes to league updates and then sets league, configuration and club in turn; each view
 * setter renders again, so the last assignment gives the complete picture. OnRemove drops the same
 * listener before the base OnRemove runs.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view;

/// <summary>Gives the qualification view the context's league, the cup configurations and the own club, and the league again when it changes.</summary>
public class SeasonSummaryQualificationMediator : Mediator
{
    [Inject]
    public SeasonSummaryQualificationView view { get; set; } = null!;

    [Inject]
    public IContextDataModel<LeagueVO> contextLeagueModel { get; set; } = null!;

    [Inject]
    public LeagueUpdatedSignal leagueUpdatedSignal { get; set; } = null!;

    [Inject]
    public ITournamentModel tournamentModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        leagueUpdatedSignal.AddListener(OnLeagueUpdated);
        view.league = contextLeagueModel.Current;
        view.tournamentConfiguration = tournamentModel.Configuration;
        view.myClub = clubModel.MyClub;
    }

    public override void OnRemove()
    {
        leagueUpdatedSignal.RemoveListener(OnLeagueUpdated);
        base.OnRemove();
    }

    /// <summary>
    /// Only the very instance held as Current reaches the view; null, another league or an equal
    /// copy leaves the view as it is.
    /// </summary>
    private void OnLeagueUpdated(LeagueVO league)
    {
        if (league is not null && ReferenceEquals(league, contextLeagueModel.Current))
        {
            view.league = league;
        }
    }
}
