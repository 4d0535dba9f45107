using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.player.model.vo;

/// <summary>The manager's account record; the balances of the four currencies.</summary>
public class PlayerVO : BaseVO
{
    public long currency1;
    public long currency2;
    public long currency3;
    public long currency4;
}
