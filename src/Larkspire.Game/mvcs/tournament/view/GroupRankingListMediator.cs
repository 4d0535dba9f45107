/*
 * Keeps the group table in step with three signals: matches, tournament and club updates. The
 * match and club handlers only check that the news concerns the current tournament, then all paths
 * meet in Refresh. Refresh finds the own club's group and hands the view statistics computed by
 * the tournament model. Listeners added in OnRegister are taken off in OnRemove.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.config;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.tournament.view;

/// <summary>The own group's table, computed again from the matches whenever the tournament, its matches or a club of it change.</summary>
public class GroupRankingListMediator : Mediator
{
    [Inject]
    public GroupRankingListView view { get; set; } = null!;

    [Inject]
    public ITournamentModel tournamentModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public AllMatchesUpdatedSignal allMatchesUpdatedSignal { get; set; } = null!;

    [Inject]
    public TournamentUpdatedSignal tournamentUpdatedSignal { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    /// <summary>
    /// Stays null until a refresh finds a group, so a failed lookup is tried again next time; a
    /// found group is kept and reused.
    /// </summary>
    private TournamentGroupVO? myGroup;

    public override void OnRegister()
    {
        base.OnRegister();
        // Set before the first Refresh, so the view knows the own club by the time its rows
        // arrive.
        view.MyClub = clubModel.MyClub;
        allMatchesUpdatedSignal.AddListener(OnMatchesUpdated);
        tournamentUpdatedSignal.AddListener(Refresh);
        clubUpdatedSignal.AddListener(OnClubUpdated);
        Refresh(tournamentModel.Current);
    }

    public override void OnRemove()
    {
        allMatchesUpdatedSignal.RemoveListener(OnMatchesUpdated);
        tournamentUpdatedSignal.RemoveListener(Refresh);
        clubUpdatedSignal.RemoveListener(OnClubUpdated);
        base.OnRemove();
    }

    private void Refresh(TournamentVO? tournament)
    {
        // Compares by reference, not by id: a tournament object other than the model's current one
        // is ignored, even with an equal id.
        if (tournament is null || !ReferenceEquals(tournament, tournamentModel.Current))
        {
            return;
        }

        myGroup ??= tournamentModel.GetGroupByTournamentAndClub(tournament, clubModel.MyClub);
        if (myGroup is null)
        {
            return;
        }

        view.Data = tournamentModel.CalculateStatisticsByPhaseAndGroup(tournament, TournamentPhase.group, myGroup.index);
    }

    private void OnMatchesUpdated(MatchType type, ObjectId id, List<MatchVO> matches)
    {
        if (type == MatchType.tournament && tournamentModel.Current is { } current && Equals(current.id, id))
        {
            Refresh(current);
        }
    }

    private void OnClubUpdated(ClubVO club)
    {
        // The pattern also rules out a tournament whose club list is null, so Contains runs only
        // on a real list.
        if (club is not null && tournamentModel.Current is { clubs: { } clubs } current && clubs.Contains(club))
        {
            Refresh(current);
        }
    }
}
