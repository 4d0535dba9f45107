using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;

namespace com.quorvane.larkspire.util;

/// <summary>The set-piece role a field player's skills give him, read by the match calculation and the screens.</summary>
public static class FieldPlayerRoleUtil
{
    /// <summary>The set-piece role of the first active skill slot that holds an item of a role-giving type.</summary>
    public static FieldPlayerRole? GetFieldPlayerRole(FieldPlayerVO? fieldPlayer)
    {
        if (fieldPlayer?.skillSlots is not { } slots)
        {
            return null;
        }

        foreach (var slot in slots.Take(Math.Max(0, fieldPlayer.activeSkillSlots)))
        {
            if (slot?.item?.id is not null && RolesConfig.skillsToRolesMapping.TryGetValue(slot.type, out var role))
            {
                return role;
            }
        }
        return null;
    }
}
