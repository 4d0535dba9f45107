using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>The side positions a player's unlocked skill slots grant.</summary>
internal static class SidePositions
{
    /// <summary>The short name of the last unlocked slot of that kind with a position; none without one.</summary>
    public static string? Find(FieldPlayerVO? player, FieldPlayerSkill kind)
    {
        if (player?.skillSlots is not { } slots)
        {
            return null;
        }

        string? text = null;
        foreach (var slot in slots.Take(player.activeSkillSlots))
        {
            if (slot is not null && slot.type == kind && slot.position != FieldPlayerPosition.none)
            {
                text = Localization.Get(FieldPlayerUtil.ShortPositionKey(slot.position));
            }
        }

        return text;
    }
}
