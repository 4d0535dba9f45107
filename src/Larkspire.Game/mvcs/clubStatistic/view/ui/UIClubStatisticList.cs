/*
 * Fixes UIList to ClubStatisticVO for the list window in ClubStatisticTemplate.
 */
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.clubStatistic.view.ui;

public class UIClubStatisticList : UIList<ClubStatisticVO>
{
}
