using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui;

/// <summary>The recycling list of the own players on the pitch, each row with its Out button.</summary>
public class UILiveMatchLineupList : UILiveMatchRowList<MatchStateFieldPlayerVO>
{
}
