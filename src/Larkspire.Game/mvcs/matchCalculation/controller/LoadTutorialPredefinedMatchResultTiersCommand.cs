/*
 * Asks the match service for the list of result tiers and puts it into the match model unchanged.
 * The step stays retained from Execute until OnLoaded has stored the list, or until OnError passes
 * Fail to the error handler.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.matchCalculation.controller;

/// <summary>Start-up step: the result tiers of the tutorial's offline matches.</summary>
public class LoadTutorialPredefinedMatchResultTiersCommand : LoginStepCommand
{
    [Inject]
    public IMatchService MatchService { get; set; } = null!;

    [Inject]
    public IMatchModel MatchModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // Retain comes before the request, so a reply delivered within the call still finds the
        // step held.
        Retain();
        MatchService.LoadTutorialPredefinedMatchResultTiers(OnLoaded, OnError);
    }

    private void OnLoaded(List<MatchPredefinedResultTierVO> tiers)
    {
        MatchModel.TutorialResultTiers = tiers;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot load tut result tiers").Always(Fail).Handle();
}
