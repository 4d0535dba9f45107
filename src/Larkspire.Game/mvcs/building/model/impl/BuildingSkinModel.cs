using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.model.impl;

/// <summary>The building skins; a skin only named by an instance is a placeholder and never available.</summary>
public class BuildingSkinModel : BaseModel<BuildingSkinVO>, IBuildingSkinModel
{
    [Inject]
    public IInventoryModel inventoryModel { get; set; } = null!;

    public List<BuildingSkinVO> GetAvailableSkinsByPlayerId(ObjectId? playerId) =>
        GetAll().Where(skin => inventoryModel.HasItems(playerId, skin.requiredItems)).ToList();
}
