using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>An owned booster pack not opened yet; its fields come with the booster pack feature.</summary>
public class BoosterPackInstanceVO : BaseVO
{
}
