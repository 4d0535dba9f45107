namespace com.quorvane.larkspire.mvcs.clubPreparation.model.vo;

/// <summary>The club preparation settings of the configuration document.</summary>
public class ClubPreparationConfigurationVO
{
    /// <summary>How long before the own club's next match preparation is locked, in ms.</summary>
    public int preMatchLockedInterval;

    /// <summary>As sent; an early finish charges the instance's own price.</summary>
    public int prematureFinishCost;

    /// <summary>Preparations a club may use.</summary>
    public int maxSlotCount;
}
