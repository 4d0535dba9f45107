/*
 * Fills the configuration model with the preparation catalogue during start-up and announces it. A
 * configuration already in the model ends the step without a request; otherwise the command is
 * retained until OnLoaded releases it or OnError fails it.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.config;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.service.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubPreparation.controller;

/// <summary>Start-up step: loads the preparation catalogue once per run.</summary>
public class LoadClubPreparationsCommand : LoginStepCommand
{
    [Inject]
    public IClubPreparationConfigurationModel model { get; set; } = null!;

    [Inject]
    public IClubPreparationService clubPreparationService { get; set; } = null!;

    [Inject]
    public ClubPreparationConfigurationUpdatedSignal clubPreparationConfigurationUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // Config alone marks the catalogue as loaded. A reply with a null config leaves it null,
        // so the next run asks the backend again.
        if (model.Config is not null)
        {
            return;
        }

        Retain();
        clubPreparationService.LoadClubPreparations(OnLoaded, OnError);
    }

    private void OnLoaded(ClubPreparationConfigurationVO? config, List<ClubPreparationVO> preparations)
    {
        // Both model parts are filled before the dispatch, so a listener that reads the model sees
        // the new catalogue.
        model.Config = config;
        model.Add(preparations);
        clubPreparationConfigurationUpdatedSignal.Dispatch(config, preparations);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load the club preparations:");
        Fail();
    }
}
