using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>A substitution event: its player is the incoming one.</summary>
public class MatchSubstitutionEventVO : MatchEventVO
{
    public FieldPlayerVO? outFieldPlayer;
}
