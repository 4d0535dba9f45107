using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.controller;

/// <summary>A start-up step that fills the manager level table; a failed load stops the start-up.</summary>
public class LoadManagerSkillsPropertiesCommand : LoginStepCommand
{
    [Inject]
    public IManagerSkillsService ManagerSkillsService { get; set; } = null!;

    [Inject]
    public IManagerSkillsModel ManagerSkillsModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        new ManagerLevelsLoader(ManagerSkillsService, ManagerSkillsModel).Load(Release, Fail);
    }
}
