using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>A kind of booster pack of the catalogue; its other fields come with the booster pack feature.</summary>
public class BoosterPackVO : BaseVO
{
    public BoosterPackType type;
}
