using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.league.service.api;
using com.quorvane.larkspire.mvcs.managerSkills.controller;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.season.controller;

/// <summary>
/// Loads the running season into the season model, and the season goal catalogue while none is held; the leagues,
/// budgets and season goals that follow read them. The step goes on once both are in.
/// </summary>
public class LoadCurrentSeasonCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load current season";

    [Inject]
    public ISeasonService seasonService { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public SeasonUpdatedSignal seasonUpdatedSignal { get; set; } = null!;

    // Taking the league service makes it, so the backend's season pushes are heard from the first season load on.
    [Inject]
    public ILeagueService leagueService { get; set; } = null!;

    [Inject]
    public IManagerSkillsService ManagerSkillsService { get; set; } = null!;

    [Inject]
    public ISeasonGoalPropertyModel SeasonGoalPropertyModel { get; set; } = null!;

    private int pending;
    private bool failed;

    public override void Execute()
    {
        base.Execute();
        Retain();
        pending = 2;
        seasonService.LoadCurrentSeason(OnLoaded, OnError);
        new ManagerSeasonGoalPropertiesLoader(ManagerSkillsService, SeasonGoalPropertyModel).Load(Done, FailOnce);
    }

    private void OnLoaded(SeasonVO? season)
    {
        seasonModel.Current = season;
        seasonUpdatedSignal.Dispatch(season);
        Done();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, ERROR_PREFIX).Always(FailOnce).Handle();

    private void Done()
    {
        if (--pending == 0 && !failed)
        {
            Release();
        }
    }

    private void FailOnce()
    {
        if (failed)
        {
            return;
        }

        failed = true;
        Fail();
    }
}
