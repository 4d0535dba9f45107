using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.league.view.ui;

/// <summary>The scrolling list of a league table's rows; each row's renderer gets its row.</summary>
public class UILeagueStatisticList : UIList<LeagueStatisticsVO>
{
}
