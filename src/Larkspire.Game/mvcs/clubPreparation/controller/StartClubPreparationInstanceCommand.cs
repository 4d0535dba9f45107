/*
 * Asks the backend to start one catalogue entry for a club and publishes the instance that comes
 * back. The club and the entry's id arrive with the start signal, and the command is retained
 * until OnStarted releases it or OnError ends it. Nothing is changed locally before the reply, so
 * a failed start has nothing to undo.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.config;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubPreparation.controller;

/// <summary>Starts a catalogue preparation for the club; the backend sets its times and price.</summary>
public class StartClubPreparationInstanceCommand : Command
{
    [Inject]
    public IClubPreparationInstanceModel clubPreparationModel { get; set; } = null!;

    [Inject]
    public IClubPreparationService clubPreparationService { get; set; } = null!;

    [Inject]
    public ClubPreparationInstanceUpdatedSignal clubPreparationUpdatedSignal { get; set; } = null!;

    [Inject]
    public ClubVO club { get; set; } = null!;

    [Inject]
    public string preparationId { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    public override void Execute()
    {
        Retain();
        clubPreparationService.StartClubPreparationInstance(club, preparationId, OnStarted, OnError);
    }

    private void OnStarted(ClubPreparationInstanceVO? instance)
    {
        // The model is filled before the dispatch because ClubPreparationListMediator accepts only
        // the object the model returns for the own club.
        clubPreparationModel.Add(instance);
        clubPreparationUpdatedSignal.Dispatch(instance);
        // Both events use the requested id and not the reply, which may be null. For the id "abc"
        // the first is named "clubPreparation:start:abc", while the second keeps a fixed name and
        // carries the id as a parameter.
        analyticsService?.SendDesignEvent("clubPreparation:start:" + preparationId, 1f);
        analyticsService?.SendDesignEvent("clubPreparation.start", new Dictionary<string, object> { ["id"] = preparationId });
        Release();
    }

    // Too many instances: one runs already or the slots are used up; the screen shows that itself.
    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot start club preparation")
            .Ignore(ErrorCodes.TOO_MANY_INSTANCES)
            .Always(Fail)
            .Handle();
}
