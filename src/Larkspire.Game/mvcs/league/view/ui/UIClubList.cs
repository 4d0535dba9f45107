using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.league.view.ui;

/// <summary>The scrolling list of a league's clubs.</summary>
public class UIClubList : UIList<ClubVO>
{
}
