using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>A timed card record; nothing creates it.</summary>
public class TimelineCardEventVO : TimelineEventVO
{
    public CardTypes cardType;
    public FieldPlayerVO? fieldPlayer;
}
