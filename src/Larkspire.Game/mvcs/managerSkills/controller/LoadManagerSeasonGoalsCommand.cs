/*
 * Fetches the manager's season goals, adds them to the skills model and announces the one
 * belonging to the current season. If the model then still has no current goal, it dispatches the
 * signal that asks for one. The command is retained over the load and ends in Release, or in Fail
 * when the load reports errors.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.controller;

/// <summary>Loads the manager's season goals; the goal of the running season becomes current, and without one a goal is made.</summary>
public class LoadManagerSeasonGoalsCommand : Command
{
    public const string ERROR_PREFIX = "Cannot load season goals";

    [Inject]
    public IManagerSkillsService ManagerSkillsService { get; set; } = null!;

    [Inject]
    public IManagerSkillsModel ManagerSkillsModel { get; set; } = null!;

    [Inject]
    public ISeasonModel SeasonModel { get; set; } = null!;

    [Inject]
    public CreateAndSaveManagerSeasonGoalSignal CreateAndSaveManagerSeasonGoalSignal { get; set; } = null!;

    [Inject]
    public SeasonGoalUpdatedSignal UpdateSignal { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        ManagerSkillsService.LoadManagerSeasonGoals(OnLoaded, errors => new ErrorHandler(errors, ERROR_PREFIX).Always(Fail).Handle());
    }

    private void OnLoaded(List<AbstractSeasonGoalVO> goals)
    {
        foreach (var goal in goals)
        {
            ManagerSkillsModel.Add(goal);
            // Matches by instance, so the goal must carry the very season object the season model
            // holds; an equal copy would not count. With no current season nothing matches.
            if (goal?.season is { } season && ReferenceEquals(season, SeasonModel.Current))
            {
                // Set before the dispatch, so listeners that read the model already find this goal
                // as current.
                ManagerSkillsModel.Current = goal;
                UpdateSignal.Dispatch(goal);
            }
        }

        // Looks at the model, not the loaded list, so an empty list asks for a new goal only if
        // none was already current.
        if (ManagerSkillsModel.Current is null)
        {
            CreateAndSaveManagerSeasonGoalSignal.Dispatch();
        }

        Release();
    }
}
