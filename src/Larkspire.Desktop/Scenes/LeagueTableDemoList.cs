using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace Larkspire.Desktop.Scenes;

/// <summary>The recycling list of the league table demo.</summary>
public sealed class LeagueTableDemoList : UIList<LeagueStatisticsVO>
{
}
