using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.api;

/// <summary>The manager level table; the season goals come with the manager progression.</summary>
public interface IManagerSkillsModel
{
    /// <summary>The level rows sorted by experience, replaced as a whole by their loader.</summary>
    List<ManagerLevelPropertiesVO> ManagerLevelPropertiesList { get; set; }

    /// <summary>The row the experience has reached; a fresh row of level 0 when none is reached.</summary>
    /// <exception cref="ArgumentException">A negative experience.</exception>
    ManagerLevelPropertiesVO GetManagerLevelPropertiesByXP(long xp);
}
