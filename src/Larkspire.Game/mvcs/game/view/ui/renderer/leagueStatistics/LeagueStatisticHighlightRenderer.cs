/*
 * Supplies the shared highlight renderer with the place counts and own club of a league table. The
 * counts come from the league of the last non-null row, the club from the enclosing table view.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.abstractMatchStatistic;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.view;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.leagueStatistics;

/// <summary>The league's markers: its promotion and relegation places, and the own club of the table the column sits in.</summary>
public class LeagueStatisticHighlightRenderer : AbstractMatchStatisticHighlightRenderer<LeagueStatisticsVO>
{
    public LeagueVO? league;
    public LeagueTableView? _tableView;

    public override int promotions => league?.promotions ?? 0;

    public override int relegations => league?.relegations ?? 0;

    public override int totalClubs => league?.clubs?.Count ?? 0;

    public override ClubVO? myClub => tableView?.myClub;

    private LeagueTableView? tableView
    {
        get
        {
            // Looked up on first use and again once the kept view no longer exists.
            if (!Exists(_tableView))
            {
                _tableView = GetComponentInParent<LeagueTableView>(true);
            }

            return _tableView;
        }
    }

    public override LeagueStatisticsVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            // A null row keeps the previous league. The league is set before the base setter runs,
            // so the counts already belong to the new row.
            if (value is not null)
            {
                league = value.league;
            }

            base.Data = value;
        }
    }
}
