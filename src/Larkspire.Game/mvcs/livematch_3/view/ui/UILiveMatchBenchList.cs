using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui;

/// <summary>The recycling list of the own substitutes, each row with its In button.</summary>
public class UILiveMatchBenchList : UILiveMatchRowList<FieldPlayerVO>
{
}
