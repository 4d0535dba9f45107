using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.matchSchedule.view.ui;

/// <summary>The scrolling list of one match slot's matches.</summary>
public class UIMatchList : UIList<MatchVO>
{
}
