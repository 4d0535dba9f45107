using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.controller;

/// <summary>
/// Stores the current goal for the season of the started league; the goal the backend answers becomes current. The
/// tutorial's league lives on the device only, so its season is never sent.
/// </summary>
public class SaveManagerSeasonGoalCommand : Command
{
    public const string ERROR_PREFIX = "Unable to save manager season goals: ";

    [Inject]
    public IManagerSkillsService ManagerSkillsService { get; set; } = null!;

    [Inject]
    public IManagerSkillsModel ManagerSkillsModel { get; set; } = null!;

    [Inject]
    public ILeagueModel LeagueModel { get; set; } = null!;

    [Inject]
    public SeasonGoalUpdatedSignal UpdateSignal { get; set; } = null!;

    public override void Execute()
    {
        if (LeagueModel.Current is not { isStarted: true, isMockLeague: false, season.id: { } seasonId })
        {
            return;
        }

        if (ManagerSkillsModel.Current is not { } goal)
        {
            GameLog.Warning("no selectable season goal");
            return;
        }

        Retain();
        ManagerSkillsService.SaveManagerSeasonGoals(goal, seasonId, saved =>
        {
            // A reply without a readable goal leaves none current, and the panel says so.
            ManagerSkillsModel.Current = saved;
            UpdateSignal.Dispatch(saved!);
            Release();
        }, errors =>
        {
            ErrorHandler.LogError(errors, ERROR_PREFIX);
            Fail();
        });
    }
}
