using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;
using com.quorvane.larkspire.mvcs.lineup.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;

/// <summary>
/// A player who takes a set piece, or who holds no set-piece skill he could be given one by. The slot just past
/// his active ones counts as his.
/// </summary>
public class HasRoleStateHandler : AbstractStateHandler
{
    public const string Key = "has_role";

    public override string LokyKey => Key;

    public override bool hasState(FieldPlayerVO? fieldPlayer)
    {
        if (fieldPlayer is null)
        {
            return false;
        }

        return fieldPlayer.role is not null || !HasRoleSkill(fieldPlayer);
    }

    private static bool HasRoleSkill(FieldPlayerVO fieldPlayer)
    {
        if (fieldPlayer.skillSlots is not { } slots)
        {
            return false;
        }

        foreach (var slot in slots)
        {
            if (slot?.item?.id is not null && RolesConfig.skillsToRolesMapping.ContainsKey(slot.type) && slot.index <= fieldPlayer.activeSkillSlots)
            {
                return true;
            }
        }

        return false;
    }
}
