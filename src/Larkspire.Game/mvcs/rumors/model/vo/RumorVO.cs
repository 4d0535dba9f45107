using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.rumors.model.vo;

/// <summary>A news item of a realm: its kind is the localisation key of its text, its parameters fill that text.</summary>
public class RumorVO : BaseVO
{
    public string? rumorType;
    public ObjectId? realmId;

    /// <summary>The account the rumour is about; none when the backend named nobody.</summary>
    public ObjectId? playerId;

    public List<string>? parameters;

    /// <summary>Unix milliseconds.</summary>
    public long ts;
}
