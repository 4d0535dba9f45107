using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.controller;

/// <summary>
/// Loads the prices of the manager actions and the actions already used this season. Without the prices every
/// action is refused on the device for want of points, so the login runs this before the game opens.
/// </summary>
public class LoadManagerActionsCommand : LoginStepCommand
{
    [Inject]
    public IManagerActionService managerActionService { get; set; } = null!;

    [Inject]
    public IManagerActionModel managerActionModel { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        managerActionService.LoadManagerActionProperties(OnProperties, DontFailOnNotFoundError);
    }

    private void OnProperties(ManagerActionPropertyVO[] properties)
    {
        if (seasonModel.Current is not { } season)
        {
            managerActionModel.Properties = properties;
            Release();
            return;
        }

        managerActionService.LoadManagerActionsBySeason(season, actions =>
        {
            managerActionModel.Properties = properties;
            foreach (var action in actions)
            {
                if (action.id is { } id && !managerActionModel.ContainsId(id))
                {
                    managerActionModel.Add(action);
                }
            }

            Release();
        }, DontFailOnNotFoundError);
    }
}
