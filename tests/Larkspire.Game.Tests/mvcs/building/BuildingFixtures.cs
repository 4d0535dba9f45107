using com.quorvane.larkspire.mvcs.building.model.impl;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.mvcs.building;

/// <summary>A small catalogue in the models: each slot a chain of levels, each level linked to the next.</summary>
internal sealed class BuildingFixtures
{
    public BuildingModel Buildings { get; } = new();

    public BaseModel<BuildingInstanceVO> Instances { get; } = new();

    /// <summary>Adds the slot's levels as (major, minor) with display levels 1, 2, ... and returns them.</summary>
    public List<BuildingVO> Slot(BuildingType type, params (int Major, int Minor)[] levels)
    {
        var result = new List<BuildingVO>();
        for (var i = 0; i < levels.Length; i++)
        {
            result.Add(new BuildingVO
            {
                id = $"{type}_{levels[i].Major}_{levels[i].Minor}",
                type = type,
                slot = type,
                major = levels[i].Major,
                minor = levels[i].Minor,
                displayLevel = i + 1,
                updateTimeStamp = 1,
            });
        }

        for (var i = 0; i + 1 < result.Count; i++)
        {
            result[i].upgrades = [result[i + 1]];
        }

        Buildings.Add(result);
        return result;
    }

    /// <summary>The club's instance of the level's slot, standing at that level.</summary>
    public BuildingInstanceVO Build(BuildingVO level)
    {
        var instance = new BuildingInstanceVO { id = "instance_" + level.slot, building = level, updateTimeStamp = GameTimer.Now };
        Instances.Add(instance);
        Buildings.AddInstance(instance);
        return instance;
    }
}
