/*
 * Execute retains the command and hands the request to Send, which passes OnScouted and OnError to
 * the scouting service. A reply swaps the record in the scouting model, signals the change and
 * releases the command; an error is logged and fails it.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>Orders the next scouting level of a player; the backend's answer replaces his record.</summary>
public class ScoutTransferFieldPlayerCommand : Command
{
    public const string ERROR_PREFIX = "Unable to transfer scout field player: ";

    [Inject]
    public ObjectId FieldPlayerId { get; set; } = null!;

    [Inject]
    public ITransferScoutingService transferScoutingService { get; set; } = null!;

    [Inject]
    public ITransferScoutingModel transferScoutingModel { get; set; } = null!;

    [Inject]
    public ScoutedTransferFieldPlayerUpdatedSignal updatedSignal { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        Send();
    }

    /// <summary>
    /// Virtual, so a subclass can send another request while reusing Retain and both callbacks; its
    /// request must end in one of them.
    /// </summary>
    protected virtual void Send() => transferScoutingService.ScoutTransferFieldPlayer(FieldPlayerId, OnScouted, OnError);

    protected void OnScouted(TransferScoutingVO record)
    {
        // The old record goes first so that the reply takes its place; listeners are signalled
        // only once the new one is in.
        transferScoutingModel.Remove(record);
        transferScoutingModel.Add(record);
        updatedSignal.Dispatch();
        Release();
    }

    protected void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
