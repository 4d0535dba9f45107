using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.clubPreparation.view.ui;

/// <summary>The scrolling list of the preparations on offer.</summary>
public class ClubPreparationList : UIList<ClubPreparationVO>
{
}
