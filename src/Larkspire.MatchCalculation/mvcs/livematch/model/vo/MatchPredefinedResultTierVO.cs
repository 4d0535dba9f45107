namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>The predefined results of one band of relative strength.</summary>
public class MatchPredefinedResultTierVO
{
    public float minRelativeStrengthDelta;
    public float maxRelativeStrengthDelta = 1.0f;
    public MatchPredefinedResultVO[]? predefinedResultsMatrix;
}
