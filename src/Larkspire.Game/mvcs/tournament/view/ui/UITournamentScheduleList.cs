using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.tournament.view.ui;

/// <summary>The scrolling match days of the own group, one row per day.</summary>
public class UITournamentScheduleList : UIList<List<MatchVO>>
{
}
