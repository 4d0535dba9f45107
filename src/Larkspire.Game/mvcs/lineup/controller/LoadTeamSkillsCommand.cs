using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.game.service.api;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.controller;

/// <summary>
/// Loads the team skill catalogue once a run. The empty records a lineup read makes for its team skill carry no
/// time stamp and are not listed, so they never stop the load.
/// </summary>
public class LoadTeamSkillsCommand : Command
{
    [Inject]
    public IModel<TeamSkillVO> teamSkillModel { get; set; } = null!;

    [Inject]
    public ILineupService lineupService { get; set; } = null!;

    [Inject]
    public TeamSkillsUpdatedSignal updatedSignal { get; set; } = null!;

    public override void Execute()
    {
        if (teamSkillModel.GetAll().Count > 0)
        {
            return;
        }

        Retain();
        lineupService.LoadTeamSkills(skills =>
        {
            teamSkillModel.Add(skills);
            updatedSignal.Dispatch(skills);
            Release();
        }, errors =>
        {
            ErrorHandler.LogWarning(errors, "Cannot load team skills");
            Fail();
        });
    }
}
