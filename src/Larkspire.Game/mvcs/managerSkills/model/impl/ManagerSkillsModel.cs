using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl;

public class ManagerSkillsModel : IManagerSkillsModel
{
    private List<ManagerLevelPropertiesVO> managerLevelPropertiesList = [];

    public List<ManagerLevelPropertiesVO> ManagerLevelPropertiesList
    {
        get => managerLevelPropertiesList;
        set => managerLevelPropertiesList = value ?? [];
    }

    public ManagerLevelPropertiesVO GetManagerLevelPropertiesByXP(long xp)
    {
        if (xp < 0)
        {
            throw new ArgumentException("xp must be a positive long", nameof(xp));
        }

        return GetLast(row => row.xp <= xp) ?? new ManagerLevelPropertiesVO();
    }

    /// <summary>The last of the leading rows that meet the condition: on a table sorted by experience, the last one that does.</summary>
    private ManagerLevelPropertiesVO? GetLast(Func<ManagerLevelPropertiesVO, bool> condition)
    {
        ManagerLevelPropertiesVO? last = null;
        foreach (var row in managerLevelPropertiesList)
        {
            if (condition(row))
            {
                last = row;
            }
            else if (last != null)
            {
                break;
            }
        }

        return last;
    }
}
