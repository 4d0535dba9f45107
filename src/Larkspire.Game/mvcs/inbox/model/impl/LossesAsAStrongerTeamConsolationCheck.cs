using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.model.impl;

/// <summary>Counts this season's losses as the stronger side, from the current season goal; without one there is nothing to count.</summary>
public class LossesAsAStrongerTeamConsolationCheck : AbstractConsolationCheck
{
    [Inject]
    public IManagerSkillsModel managerSkillsModel { get; set; } = null!;

    public override ConsolationChecks Type => ConsolationChecks.LossesAsAStrongerTeam;

    protected override int? Count() => managerSkillsModel.Current is { } goal
        ? goal.matchResultSeasonGoalDataList?.Count(data => data.lossesAsAStrongerTeam > 0) ?? 0
        : null;
}
