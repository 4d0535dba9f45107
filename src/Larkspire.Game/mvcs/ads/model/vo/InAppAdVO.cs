using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.mvcs.ads.model.vo;

/// <summary>The placement the player touched, the currency it advertises and when.</summary>
public class InAppAdVO : BaseVO
{
    public AdType AdType;

    public Currency TargetCurrency;

    public bool TriggerAdShownOnTrackAdSignal;

    public bool TriggerAdClickedOnTrackAdSignal;

    public long ClickTimeStamp = GameTimer.Now;
}
