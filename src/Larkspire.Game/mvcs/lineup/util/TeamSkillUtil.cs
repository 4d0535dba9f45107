using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.lineup.util;

public static class TeamSkillUtil
{
    private const float PresentAlpha = 0.8f;
    private const float MissingAlpha = 0.2f;

    /// <summary>
    /// Whether the placed players carry, in their active skill slots, every tactic skill the team skill requires;
    /// bench players do not count. Given icons, one per required skill, are shaded by whether theirs is carried.
    /// </summary>
    public static bool CheckValidityOfTeamSkill(LineupVO? lineup, TeamSkillVO? teamskill, IReadOnlyList<UiTexture>? icons)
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
            if (icons is not null && n < icons.Count)
            {
                icons[n].Alpha = isPresent ? PresentAlpha : MissingAlpha;
            }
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
