using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl;

/// <summary>Walks of the level table by a condition on each row's experience.</summary>
public static class ManagerSkillsPropertiesListExtension
{
    /// <summary>The last of the leading rows that meet the condition: on a table sorted by experience, the last one that does.</summary>
    public static ManagerLevelPropertiesVO? GetLast(this List<ManagerLevelPropertiesVO> list, Func<long, bool> condition)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(condition);
        ManagerLevelPropertiesVO? last = null;
        foreach (var row in list)
        {
            if (condition(row.xp))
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

    public static ManagerLevelPropertiesVO? GetFirst(this List<ManagerLevelPropertiesVO> list, Func<long, bool> condition)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(condition);
        foreach (var row in list)
        {
            if (condition(row.xp))
            {
                return row;
            }
        }

        return null;
    }
}
