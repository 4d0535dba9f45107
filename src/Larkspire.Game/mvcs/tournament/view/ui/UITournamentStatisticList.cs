using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.tournament.view.ui;

/// <summary>The scrolling rows of a group table.</summary>
public class UITournamentStatisticList : UIList<TournamentStatisticsVO>
{
}
