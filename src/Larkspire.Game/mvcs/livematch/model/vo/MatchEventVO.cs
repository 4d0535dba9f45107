using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>One event of a match timeline; its further fields come with the match feature.</summary>
public class MatchEventVO
{
    public MatchEventType eventType;
    public FieldPlayerVO? fieldPlayer;

    /// <summary>The match minute.</summary>
    public float ingameTime;
}
