using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;

namespace com.quorvane.larkspire.mvcs.building.model.impl;

/// <summary>
/// The catalogue's levels by id and, in load order, by slot. A level added again is appended to its slot once more,
/// so a second catalogue load doubles the slot lists while the id map keeps one record per id.
/// </summary>
public class BuildingModel : BaseModel<BuildingVO>, IBuildingModel
{
    private readonly Dictionary<BuildingType, List<BuildingVO>> bySlot = [];

    public BuildingType currentSlot { get; set; } = BuildingType.NONE;

    public override void Add(BuildingVO? vo)
    {
        base.Add(vo);
        if (vo is null)
        {
            return;
        }

        if (!bySlot.TryGetValue(vo.slot, out var levels))
        {
            levels = [];
            bySlot.Add(vo.slot, levels);
        }

        levels.Add(vo);
    }

    public List<BuildingVO> GetBySlot(BuildingType slot) => bySlot.TryGetValue(slot, out var levels) ? levels : [];

    public void AddInstance(BuildingInstanceVO? buildingInstance)
    {
        if (buildingInstance?.building is not { } current)
        {
            return;
        }

        foreach (var level in GetBySlot(current.slot))
        {
            level.instance = buildingInstance;
        }
    }

    public BuildingRequirementVO? ValidateRequirements(BuildingVO building)
    {
        ArgumentNullException.ThrowIfNull(building);
        if (building.requirements is null)
        {
            return null;
        }

        foreach (var requirement in building.requirements)
        {
            var levels = GetBySlot(requirement.type);
            if (levels.Count == 0 || levels[0].instance?.building is not { } reached)
            {
                return requirement;
            }

            if (reached.major < requirement.major || (reached.major == requirement.major && reached.minor < requirement.minor))
            {
                return requirement;
            }
        }

        return null;
    }
}
