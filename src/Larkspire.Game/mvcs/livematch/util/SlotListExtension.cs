using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.util;

public static class SlotListExtension
{
    /// <summary>Appends the player of every filled slot, in slot order; without a list a new one gets them.</summary>
    public static List<FieldPlayerVO> GetFieldPlayers(this LineupSlotVO?[]? slots, List<FieldPlayerVO>? targetList)
    {
        targetList ??= [];
        if (slots is null)
        {
            return targetList;
        }

        foreach (var slot in slots)
        {
            if (slot?.fieldPlayer is { } player)
            {
                targetList.Add(player);
            }
        }

        return targetList;
    }
}
