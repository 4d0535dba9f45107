/*
 * Requests the transfer rules as a login step and stores the reply in two places. The command is
 * retained until OnLoaded has set both or the error handler fails it.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.mvcs.transfer.util;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>Loads the transfer rules at login into the configuration model and the offer ranges' shared configuration.</summary>
public class LoadTransferPropertiesCommand : LoginStepCommand
{
    [Inject]
    public ITransferService transferService { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        transferService.LoadTransferConfiguration(OnLoaded, OnError);
    }

    private void OnLoaded(TransferPropertyVO rules)
    {
        // Both places are set from the same reply, before Release lets the login go on.
        // OfferRangeUtil holds its copy in a static member, so code without injection can read the
        // rules; a change to one assignment needs the other to match.
        configurationModel.TransferConfiguration = rules;
        OfferRangeUtil.transferConfiguration = rules;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot load transfer configuration").Always(Fail).Handle();
}
