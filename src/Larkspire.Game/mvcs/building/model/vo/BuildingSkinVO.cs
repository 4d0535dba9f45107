using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.building.model.vo;

/// <summary>Another look of a building, unlocked by items; its id is also its asset name.</summary>
public class BuildingSkinVO : BaseVO
{
    public BuildingType buildingType;

    /// <summary>The player must hold every one of them.</summary>
    public List<InventoryItemVO> requiredItems = [];

    /// <summary>The display level the building must have reached.</summary>
    public int minRequieredLevel;
}
