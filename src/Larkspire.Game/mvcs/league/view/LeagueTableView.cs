using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>
/// The league table: all rows, or the top of it on the small tiles. Its rows mark the own club and the promotion
/// and relegation places, and it asks for its headline through <see cref="OnChange"/>.
/// </summary>
public class LeagueTableView : ListView<LeagueStatisticsVO>, ILeagueView
{
    public ClubVO? myClub;
    public LeagueTableViewType tableType = LeagueTableViewType.normal;

    private LeagueVO? _league;

    public ClubVO? MyClub
    {
        get => myClub;
        set => myClub = value;
    }

    public Signal OnChange { get; } = new();

    /// <summary>The league whose table is shown; none after a clear.</summary>
    public LeagueVO? League => _league;

    LeagueVO? IRenderer<LeagueVO?>.Data
    {
        get => _league;
        set => ShowLeague(value);
    }

    private void ShowLeague(LeagueVO? league)
    {
        if (league is null)
        {
            _league = null;
            Data = null;
            return;
        }

        if (league.statistics is not { } table)
        {
            return;
        }

        if (tableType == LeagueTableViewType.normal)
        {
            Data = [.. table];
        }
        else
        {
            // The tiles leave the last row out even when the table is shorter than their top: a table of 6
            // shows 5 in both sizes. One row alone is not a table to show.
            if (table.Count < 2)
            {
                return;
            }

            var top = tableType == LeagueTableViewType.top5 ? 5 : 7;
            Data = table.GetRange(0, Math.Min(top, table.Count - 1));
        }

        _league = league;
    }
}
