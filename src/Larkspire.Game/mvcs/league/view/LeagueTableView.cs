using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>The league table; its rows mark the own club, and it asks for its headline through <see cref="OnChange"/>. Its grid comes with the league feature.</summary>
public class LeagueTableView : ListView<LeagueStatisticsVO>, IChangeHeadline
{
    public ClubVO? myClub;

    public ClubVO? MyClub
    {
        get => myClub;
        set => myClub = value;
    }

    public Signal OnChange { get; } = new();
}
