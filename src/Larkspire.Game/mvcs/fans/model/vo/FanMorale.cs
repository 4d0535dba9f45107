namespace com.quorvane.larkspire.mvcs.fans.model.vo;

/// <summary>The fans' mood, following the league position against what they expect.</summary>
public class FanMorale
{
    public FanMoraleLevel morale = FanMoraleLevel.OK;

    /// <summary>A fraction, between -0.02 and +0.02 on the screen's scale.</summary>
    public float bonus;

    public int currentRank = 14;

    public int placementGoal = 14;
}
