/*
 * Takes the table's rows as list data, while the mediator sets the own club before the first rows.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.view;

/// <summary>The own group's table.</summary>
public class GroupRankingListView : ListView<TournamentStatisticsVO>
{
    public ClubVO? MyClub { get; set; }
}
