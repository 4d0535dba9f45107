using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.league.service.api;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.season.controller;

/// <summary>Loads the running season into the season model; the leagues and budgets that follow read it.</summary>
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

    public override void Execute()
    {
        base.Execute();
        Retain();
        seasonService.LoadCurrentSeason(OnLoaded, OnError);
    }

    private void OnLoaded(SeasonVO? season)
    {
        seasonModel.Current = season;
        seasonUpdatedSignal.Dispatch(season);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, ERROR_PREFIX).Always(Fail).Handle();
}
