/*
 * Ends a negotiation along one of two paths, chosen by whether it has an id. Without one, the
 * abort is shown and toasted within Execute and no request is sent. With one, an aborted state is
 * shown provisionally and the command stays retained until the service answers through OnAborted
 * or OnError.
 */
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>Ends a negotiation the manager has confirmed to end; one that never reached the backend ends on the device.</summary>
public class AbortNegotiationCommand : NegotiationStepCommand
{
    public const string ERROR_PREFIX = "Cannot abort negotiation:";
    public const string AbortedToastKey = "toast_negitiation_aborted";

    [Inject]
    public NegotiationVO negotiation { get; set; } = null!;

    public override void Execute()
    {
        if (negotiation.id is null)
        {
            ShowProvisional(negotiation, NegotiationState.fieldplayerNegotiationAborted);
            Toast(AbortedToastKey);
            return;
        }

        // The provisional state is shown before the request, so the display does not wait for the
        // reply.
        ShowProvisional(negotiation, NegotiationState.clubNegotiationAborted);
        Retain();
        transferService.AbortNegotiation(negotiation, OnAborted, OnError);
    }

    private void OnAborted(NegotiationVO? aborted)
    {
        Announce(aborted);
        Toast(AbortedToastKey);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
