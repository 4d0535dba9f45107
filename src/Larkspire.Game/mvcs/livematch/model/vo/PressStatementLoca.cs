namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>A press statement after a match: localised texts, not keys.</summary>
public class PressStatementLoca
{
    public string headline = string.Empty;
    public string body = string.Empty;
}
