using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.building.model.vo;

/// <summary>One level of a building in the catalogue; its id is the level's key there.</summary>
public class BuildingVO : BaseVO
{
    /// <summary>Localisation key stem of the level.</summary>
    public string? locaKey;

    public BuildingType type;

    /// <summary>The slot the level belongs to; the type when the catalogue names none.</summary>
    public BuildingType slot;

    public int major;

    /// <summary>The step within the major level; 0 for its first level.</summary>
    public int minor;

    /// <summary>The number shown to the player; orders the levels of a slot.</summary>
    public int displayLevel;

    /// <summary>Milliseconds an upgrade to this level takes.</summary>
    public long duration;

    /// <summary>Club budget to build or upgrade to this level.</summary>
    public int upgradeCost1;

    /// <summary>Coins to finish an upgrade to this level at once; 0 means no instant finish.</summary>
    public int upgradeCost2;

    /// <summary>Budget per season to keep the level.</summary>
    public int runningCost1;

    public int runningCost2;

    /// <summary>Levels other buildings must have reached before an upgrade to this one.</summary>
    public List<BuildingRequirementVO> requirements = [];

    public string? asset;

    /// <summary>The levels this one can be upgraded to; the first is the next level, none at the top.</summary>
    public List<BuildingVO> upgrades = [];

    /// <summary>The club's building of the slot, on every level of the slot; null while the slot is unbuilt.</summary>
    public BuildingInstanceVO? instance;

    public BuildingProperties? properties;
}
