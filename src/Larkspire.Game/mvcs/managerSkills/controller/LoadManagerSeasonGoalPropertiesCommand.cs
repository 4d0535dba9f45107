/*
 * Runs ManagerSeasonGoalPropertiesLoader as a login step, which ends through Release on success
 * and Fail on error.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.controller;

/// <summary>A start-up step that loads the season goal catalogue; a failed load stops the start-up.</summary>
public class LoadManagerSeasonGoalPropertiesCommand : LoginStepCommand
{
    [Inject]
    public IManagerSkillsService ManagerSkillsService { get; set; } = null!;

    [Inject]
    public ISeasonGoalPropertyModel SeasonGoalPropertyModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // Must come before Load: when the catalogue is already held, the loader calls Release
        // before Load even returns.
        Retain();
        new ManagerSeasonGoalPropertiesLoader(ManagerSkillsService, SeasonGoalPropertyModel).Load(Release, Fail);
    }
}
