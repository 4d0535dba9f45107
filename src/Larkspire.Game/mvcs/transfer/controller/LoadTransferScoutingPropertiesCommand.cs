/*
 * Requests the transfer scouting rules as a login step and puts them in the scouting model, where
 * other commands read them. The command is retained until the reply releases it or an error is
 * logged and fails it.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>Loads the rules of scouting transfer-market players at login; without them the start-up stops.</summary>
public class LoadTransferScoutingPropertiesCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Unable to load transfer scouting properties: ";

    [Inject]
    public ITransferScoutingService transferScoutingService { get; set; } = null!;

    [Inject]
    public ITransferScoutingModel transferScoutingModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        transferScoutingService.LoadTransferScoutProperties(OnLoaded, OnError);
    }

    private void OnLoaded(TransferScoutingPropertiesVO properties)
    {
        // FinishScoutTransferFieldPlayerCommand reads its cost from here and counts it as 0 while
        // this is null, so the rules must be in place before scouting is used.
        transferScoutingModel.TransferScoutingPropertiesVO = properties;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
