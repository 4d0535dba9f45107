using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.model.vo;

/// <summary>One in-game news item: its texts by language code.</summary>
public class IngameNewsVO : BaseVO
{
    public Dictionary<string, string>? header;
    public Dictionary<string, string>? subHeadline;
    public Dictionary<string, string>? body;
    public long creationTimeStamp;
}
