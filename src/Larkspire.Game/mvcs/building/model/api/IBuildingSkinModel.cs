using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.building.model.api;

/// <summary>The building skins by id.</summary>
public interface IBuildingSkinModel : IModel<BuildingSkinVO>
{
    /// <summary>The loaded skins whose required items the player holds.</summary>
    List<BuildingSkinVO> GetAvailableSkinsByPlayerId(ObjectId? playerId);
}
