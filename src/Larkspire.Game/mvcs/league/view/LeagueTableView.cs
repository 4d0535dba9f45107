using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>The league table; its rows mark the own club. Its headline and grid come with the league feature.</summary>
public class LeagueTableView : ListView<LeagueStatisticsVO>
{
    public ClubVO? myClub;

    public ClubVO? MyClub
    {
        get => myClub;
        set => myClub = value;
    }
}
