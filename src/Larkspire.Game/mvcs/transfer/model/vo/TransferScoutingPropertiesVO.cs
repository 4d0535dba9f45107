namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>The rules of scouting transfer-market players.</summary>
public class TransferScoutingPropertiesVO
{
    /// <summary>Carried as served; no rule of the client reads it.</summary>
    public long cooldown;

    /// <summary>Coins to finish a running level at once.</summary>
    public int cost;
}
