/*
 * Links four skill slot types to one role each through a read-only lookup. A skill outside these
 * four has no entry, and indexing with it throws KeyNotFoundException, so look it up with
 * TryGetValue.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.lineup.model.vo;

public static class RolesConfig
{
    /// <summary>The skill slot types that make a player take a set piece.</summary>
    public static readonly IReadOnlyDictionary<FieldPlayerSkill, FieldPlayerRole> skillsToRolesMapping =
        new Dictionary<FieldPlayerSkill, FieldPlayerRole>
        {
            [FieldPlayerSkill.tacticSkill19] = FieldPlayerRole.CornerKick,
            [FieldPlayerSkill.tacticSkill17] = FieldPlayerRole.PenaltyKick,
            [FieldPlayerSkill.tacticSkill16] = FieldPlayerRole.FreeKick,
            [FieldPlayerSkill.tacticSkill8] = FieldPlayerRole.PlayMaker,
        };
}
