namespace com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

/// <summary>When a player got injured in a played state.</summary>
public class MatchStateInjuryVO
{
    public float ingameTime;
}
