/*
 * Fetches the own club's preparation instance during start-up and hands it to the model and to
 * listeners. Execute needs the own club to be in IClubModel already, so the step that loads the
 * club must run earlier. The command is retained during the backend call and ends in OnLoaded with
 * Release or in OnError with Fail.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.config;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.service.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubPreparation.controller;

/// <summary>Start-up step: loads the own club's preparation instance.</summary>
public class LoadClubPreparationInstanceCommand : LoginStepCommand
{
    [Inject]
    public IClubPreparationInstanceModel clubPreparationModel { get; set; } = null!;

    [Inject]
    public IClubPreparationService clubPreparationService { get; set; } = null!;

    [Inject]
    public ClubPreparationInstanceUpdatedSignal clubPreparationUpdatedSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        if (clubModel.MyClub is not { } club)
        {
            // Without a club there is no id to ask for, so the step fails at once and sends no
            // request.
            GameLog.Error("Cannot load club preparation instance: there is no own club");
            Fail();
            return;
        }

        Retain();
        clubPreparationService.LoadClubPreparationInstance(club, OnLoaded, OnError);
    }

    private void OnLoaded(ClubPreparationInstanceVO? instance)
    {
        // Stored before the dispatch, since listeners look the instance up in the model. A null
        // reply is passed on too.
        clubPreparationModel.Add(instance);
        clubPreparationUpdatedSignal.Dispatch(instance);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load club preparation instance:");
        Fail();
    }
}
