using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>A substitution of a match.</summary>
public class LiveMatchSubstitutionVO
{
    public FieldPlayerVO? fpIn;
    public FieldPlayerVO? fpOut;

    /// <summary>The minute at which it takes effect.</summary>
    public float ingameTime;

    public MatchVO? match;
}
