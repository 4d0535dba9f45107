using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.view;

/// <summary>
/// Shows the current season goal and marks it fulfilled when its progress says so. The save is asked for once per
/// goal and run: a backend that answers the goal not fulfilled would otherwise set off the next save at once.
/// </summary>
public class ManagerSeasonGoalMediator : Mediator
{
    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    [Inject]
    public ManagerSeasonGoalView View { get; set; } = null!;

    [Inject]
    public IManagerSkillsModel ManagerSkillsModel { get; set; } = null!;

    [Inject]
    public SeasonGoalUpdatedSignal UpdateSignal { get; set; } = null!;

    [Inject]
    public SaveManagerSeasonGoalSignal SaveManagerSeasonGoalSignal { get; set; } = null!;

    public override void OnRegister()
    {
        OnUpdate(ManagerSkillsModel.Current);
        UpdateSignal.AddListener(OnUpdate);
    }

    public override void OnRemove() => UpdateSignal.RemoveListener(OnUpdate);

    public void OnUpdate(AbstractSeasonGoalVO? seasonGoalVO)
    {
        if (seasonGoalVO is not null && InjectionBinder.GetBinding<ISeasonGoalProgress>(seasonGoalVO.GetType().Name) is not null)
        {
            var progress = InjectionBinder.GetInstance<ISeasonGoalProgress>(seasonGoalVO.GetType().Name).GetSeasonGoalProgress(seasonGoalVO);
            seasonGoalVO.seasonGoalProgressVO = progress;
            if (progress is { fulfilled: true } && !seasonGoalVO.isFulfilled && !seasonGoalVO.fulfilledSaveRequested)
            {
                seasonGoalVO.isFulfilled = true;
                seasonGoalVO.fulfilledSaveRequested = true;
                SaveManagerSeasonGoalSignal.Dispatch();
            }
        }

        View.Data = seasonGoalVO;
    }
}
