/*
 * Feeds ClubStatusView from the club and league models and redraws it when their signals fire. The
 * three league signals share one handler and the club signal has its own; OnRegister also calls
 * both handlers directly, so the tile is filled without waiting for a signal. The handlers write
 * the view's public fields and then call its refresh methods, because setting a field alone draws
 * nothing.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>Keeps the club-status tile on the own club and the table of its current league.</summary>
public class ClubStatusMediator : Mediator
{
    /// <summary>
    /// Each placeholder receives a boolean: True means the value is null or, for the last one, that
    /// the view no longer exists.
    /// </summary>
    public const string NullTemplate = "Null: club = {0}, clubid = {1}, clubmodel = {2}, myclub = {3}, myclubid = {4}, view = {5}";

    [Inject]
    public ClubStatusView view { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    [Inject]
    public StartLeagueSignal startLeagueSignal { get; set; } = null!;

    [Inject]
    public LeagueUpdatedSignal leagueUpdatedSignal { get; set; } = null!;

    [Inject]
    public LeagueFinishedSignal leagueFinishedSignal { get; set; } = null!;

    [Inject]
    public ILeagueStatisticsModel LeagueStatisticsModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        startLeagueSignal.AddListener(OnLeagueUpdate);
        leagueUpdatedSignal.AddListener(OnLeagueUpdate);
        leagueFinishedSignal.AddListener(OnLeagueUpdate);
        clubUpdatedSignal.AddListener(OnClubUpdate);
        // Clearing the rows and refreshing hides the league line first. If there is no current
        // league, OnLeagueUpdate does nothing and the line stays hidden.
        view._stats = null;
        view.RefreshLeagueInfo();
        OnClubUpdate(clubModel.MyClub);
        OnLeagueUpdate(leagueModel.Current);
    }

    public override void OnRemove()
    {
        startLeagueSignal.RemoveListener(OnLeagueUpdate);
        leagueUpdatedSignal.RemoveListener(OnLeagueUpdate);
        leagueFinishedSignal.RemoveListener(OnLeagueUpdate);
        clubUpdatedSignal.RemoveListener(OnClubUpdate);
        base.OnRemove();
    }

    private void OnClubUpdate(ClubVO? club)
    {
        var myClub = clubModel?.MyClub;
        // A missing club, id, model or view is logged and leaves the tile as it was.
        if (club?.id is null || clubModel is null || myClub?.id is null || !EngineObject.Exists(view))
        {
            GameLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, NullTemplate, club is null, club?.id is null,
                clubModel is null, myClub is null, myClub?.id is null, !EngineObject.Exists(view)));
            return;
        }

        // Compares ids, so a new object for the own club is accepted and updates of other clubs
        // are ignored.
        if (club.id == myClub.id)
        {
            view._club = club;
            view.RefreshClub();
            view.RefreshLeagueInfo();
        }
    }

    private void OnLeagueUpdate(LeagueVO? league)
    {
        // Compares by reference: a league object other than the model's current one is ignored,
        // even with equal contents.
        if (league is not null && ReferenceEquals(league, leagueModel.Current))
        {
            view._stats = LeagueStatisticsModel.GetByLeague(league);
            view.RefreshLeagueInfo();
        }
    }
}
