using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;

namespace com.quorvane.larkspire.mvcs.lineup.util;

public static class TeamSkillUtil
{
    /// <summary>
    /// Whether the placed players carry, in their active skill slots, every tactic skill the team skill requires;
    /// bench players do not count. A given marker hears, for each required skill by index, whether it is carried.
    /// </summary>
    public static bool CheckValidityOfTeamSkill(LineupVO? lineup, TeamSkillVO? teamskill, Action<int, bool>? markSkill)
    {
        if (lineup is null || teamskill?.requiredSkills is not { } required)
        {
            return false;
        }

        var present = 0;
        for (var n = 0; n < required.Count; n++)
        {
            var isPresent = CarriesTacticSkill(lineup, required[n]);
            if (isPresent)
            {
                present++;
            }
            markSkill?.Invoke(n, isPresent);
        }
        return present == required.Count;
    }

    // A scan instead of a set of the carried skills: a lineup is eleven players with a few slots, asked for a few skills.
    private static bool CarriesTacticSkill(LineupVO lineup, string skill)
    {
        foreach (var slot in lineup.slots)
        {
            if (slot?.fieldPlayer is not { skillSlots: { } skills } player)
            {
                continue;
            }
            var active = Math.Min(player.activeSkillSlots, skills.Count);
            for (var j = 0; j < active; j++)
            {
                if (skills[j]?.item is { type: InventoryItemType.tacticSkill, id: { } id } && string.Equals(id.ToString(), skill, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }
        return false;
    }
}
