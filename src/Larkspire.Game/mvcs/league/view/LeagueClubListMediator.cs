/*
 * Keeps the club list view in step with the league model's current league. OnRegister draws once
 * and listens for league and club updates; each handler checks that the change concerns the
 * current league before Show refills the view.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>Shows the clubs of the current league, again when that league or one of its clubs changes.</summary>
public class LeagueClubListMediator : Mediator
{
    [Inject]
    public LeagueClubListView view { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    [Inject]
    public LeagueUpdatedSignal leagueUpdatedSignal { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        leagueUpdatedSignal.AddListener(OnLeagueUpdated);
        clubUpdatedSignal.AddListener(OnClubUpdated);
        // The signals only report later changes, so the first fill has to be done here.
        Show();
    }

    public override void OnRemove()
    {
        leagueUpdatedSignal.RemoveListener(OnLeagueUpdated);
        clubUpdatedSignal.RemoveListener(OnClubUpdated);
        base.OnRemove();
    }

    private void OnLeagueUpdated(LeagueVO league)
    {
        // Compares instances, not ids: another object with the same id does not refresh the list.
        if (league is not null && ReferenceEquals(league, leagueModel.Current))
        {
            Show();
        }
    }

    private void OnClubUpdated(ClubVO club)
    {
        // A club matches by instance or by id, so a separately loaded copy also counts. A club
        // without an id can match only by instance.
        if (club is not null && leagueModel.Current?.clubs is { } clubs
            && clubs.Any(member => ReferenceEquals(member, club) || (club.id is { } id && member?.id == id)))
        {
            Show();
        }
    }

    private void Show()
    {
        // Without a current league the view keeps its last rows. Otherwise it gets a new list,
        // empty when clubs is null, and not the model's own.
        if (leagueModel.Current is { } league)
        {
            view.Data = [.. league.clubs ?? []];
        }
    }
}
