/*
 * Ties a league view to the current league for as long as the mediator is registered. Registration
 * passes the own club, subscribes to the view and the signals, then pushes the league already
 * loaded; later updates go through the same Show step, which first stores a fresh table on the
 * shared league object and then assigns it to the view. Removal undoes each subscription. In the
 * other direction, a change raised by the view is turned into a headline dispatch built from the
 * league's step.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>
/// Hands the screen's league, with its table computed on the device, to a league view, and redraws it when the
/// league or one of its clubs changes; the view's headline requests become the league step's headline.
/// </summary>
public class LeagueMediator : Mediator
{
    public const string HeadlineKey = "property_league_level_headline";
    public const string NoLeagueWarning = "Unable to change headline because league was not loaded";

    [Inject]
    public ILeagueView view { get; set; } = null!;

    [Inject]
    public IContextDataModel<LeagueVO> leagueModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ILeagueStatisticsModel leagueStatisticsModel { get; set; } = null!;

    [Inject]
    public LeagueUpdatedSignal leagueUpdatedSignal { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    [Inject]
    public CleanupTutorialSignal cleanupTutorialSignal { get; set; } = null!;

    [Inject]
    public ScreenHeadlineChangedDynamicSignal screenHeadlineChangedDynamicSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        // Set before the first Show, because a view may compare rows with its own club while its
        // data is being assigned.
        view.MyClub = clubModel.MyClub;
        view.OnChange.AddListener(OnChangeHeadline);
        leagueUpdatedSignal.AddListener(OnLeagueUpdated);
        clubUpdatedSignal.AddListener(OnClubUpdated);
        cleanupTutorialSignal.AddListener(OnTutorialCleanup);
        Show(leagueModel.Current);
    }

    public override void OnRemove()
    {
        view.OnChange.RemoveListener(OnChangeHeadline);
        leagueUpdatedSignal.RemoveListener(OnLeagueUpdated);
        clubUpdatedSignal.RemoveListener(OnClubUpdated);
        cleanupTutorialSignal.RemoveListener(OnTutorialCleanup);
        base.OnRemove();
    }

    private void Show(LeagueVO? league)
    {
        if (league is null)
        {
            return;
        }

        // The table must be on the league before the assignment below, since the views read it
        // from there in their setter.
        league.statistics = leagueStatisticsModel.GetByLeague(league);
        view.Data = league;
    }

    private void OnLeagueUpdated(LeagueVO league)
    {
        if (league is not null && ReferenceEquals(league, leagueModel.Current))
        {
            Show(league);
        }
    }

    private void OnClubUpdated(ClubVO club)
    {
        // A club counts as part of the league when it is the same object or has the same id, so a
        // reloaded copy also triggers a redraw. A club without an id can match by reference alone,
        // and null entries in the list match nothing.
        if (club is not null && leagueModel.Current is { clubs: { } clubs } league && clubs.Any(c => ReferenceEquals(c, club) || (club.id is { } id && c?.id == id)))
        {
            Show(league);
        }
    }

    /// <summary>
    /// Empties the view but leaves the model's league in place, so a later update of that league
    /// fills the view again.
    /// </summary>
    private void OnTutorialCleanup() => view.Data = null;

    private void OnChangeHeadline()
    {
        if (leagueModel.Current is not { } league)
        {
            GameLog.Warning(NoLeagueWarning);
            return;
        }

        screenHeadlineChangedDynamicSignal.Dispatch(HeadlineKey, [FormatUtil.ToOrdinal(league.step)]);
    }
}
