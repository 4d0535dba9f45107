namespace com.quorvane.larkspire.mvcs.game.model.vo;

/// <summary>The VIP levels of the game configuration.</summary>
public class VipConfigurationVO
{
    /// <summary>Milliseconds in which one VIP point decays; 0 or less: points do not decay.</summary>
    public long coolDown;

    /// <summary>Points of the first VIP type, also the floor of decayed points.</summary>
    public int supporterMinValue;

    public int proMinValue;

    public int eliteMinValue;
}
