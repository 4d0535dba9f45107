namespace com.quorvane.larkspire.mvcs.building.model.vo;

/// <summary>The level another slot's building must have reached.</summary>
public class BuildingRequirementVO
{
    public BuildingType type;

    public int major;

    public int minor;
}
