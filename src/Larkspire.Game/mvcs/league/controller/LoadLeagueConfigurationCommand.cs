/*
 * Fetches the league steps from the league service and puts them into the configuration model as
 * one login step. The command stays retained until OnLoaded stores the list or OnError fails it.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.controller;

/// <summary>Loads the league ladder into the configuration model; without it the start-up cannot go on.</summary>
public class LoadLeagueConfigurationCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load league configuration";

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public ILeagueService leagueService { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        leagueService.LoadLeagueConfiguration(OnLoaded, OnError);
    }

    private void OnLoaded(List<LeagueStepPropertyVO> steps)
    {
        // The new list replaces the earlier one as a whole. It is stored before Release, so
        // whatever waits for this command finds it in place.
        configurationModel.leagueStepConfiguration = steps;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, ERROR_PREFIX).Always(Fail).Handle();
}
