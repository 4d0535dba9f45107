using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;

namespace com.quorvane.larkspire.mvcs.building.model.api;

/// <summary>The building catalogue by id and by slot, with the club's instances attached to their slots.</summary>
public interface IBuildingModel : IModel<BuildingVO>
{
    /// <summary>The slot the building screen shows.</summary>
    BuildingType currentSlot { get; set; }

    /// <summary>The slot's levels in the order they were added: the stored list, or a new empty one.</summary>
    List<BuildingVO> GetBySlot(BuildingType slot);

    /// <summary>Sets the instance on every level of the slot of its current level.</summary>
    void AddInstance(BuildingInstanceVO? buildingInstance);

    /// <summary>The first requirement of the level the club's buildings do not meet, or null.</summary>
    BuildingRequirementVO? ValidateRequirements(BuildingVO building);
}
