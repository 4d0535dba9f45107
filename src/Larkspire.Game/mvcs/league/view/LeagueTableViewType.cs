namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>How many rows of the table a league table shows.</summary>
public enum LeagueTableViewType
{
    normal = 0,
    top5 = 1,
    top7 = 2,
}
