/*
 * Fetches the calculation properties through the match service and keeps them in the match model.
 * Execute retains the step before it sends the request, and one of two callbacks ends the wait:
 * OnLoaded stores the value and releases, OnError hands Fail to the error handler.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.matchCalculation.controller;

/// <summary>Start-up step: the calculation properties of the tutorial's offline matches.</summary>
public class LoadTutorialMatchCalculationPropertiesCommand : LoginStepCommand
{
    [Inject]
    public IMatchService MatchService { get; set; } = null!;

    [Inject]
    public IMatchModel MatchModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        MatchService.LoadTutorialMatchCalculationProperties(OnLoaded, OnError);
    }

    private void OnLoaded(MatchPropertiesVO properties)
    {
        // Stored before Release, so a step that waits for this one finds the properties in place.
        MatchModel.TutorialMatchProperties = properties;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot load tut properties").Always(Fail).Handle();
}
