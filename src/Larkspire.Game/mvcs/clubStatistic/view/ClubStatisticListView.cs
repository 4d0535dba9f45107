using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;

namespace com.quorvane.larkspire.mvcs.clubStatistic.view;

/// <summary>The league's clubs with their statistics, in the template's sortable columns.</summary>
public class ClubStatisticListView : ListView<ClubStatisticVO>
{
}
