using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// Every change of a negotiation's state goes through here: stored with its time, told to both managers, handed to
/// the state hook, and given the time-out of its new state.
/// </summary>
public sealed class NegotiationBook
{
    public const string NegotiationUpdated = "negotiationUpdated";
    public const string TimeoutJob = "negotiationTimeout";

    /// <summary>The one hook each new state goes to (the negotiation letters).</summary>
    public NegotiationStateHandler? OnState { get; set; }

    /// <summary>Moves the negotiation through the states in order; the last one stays.</summary>
    public void Move(WorldWork work, NegotiationRecord negotiation, params int[] states)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(negotiation);
        negotiation.LastModified = work.NowMs;
        foreach (var state in states)
        {
            negotiation.State = state;
            TransferCollections.Save(work.Transaction, negotiation);
            OnState?.Invoke(work, negotiation, state);
        }
        Push(work, negotiation);
        if (negotiation.IsRunning)
            ScheduleTimeout(work, negotiation);
    }

    /// <summary>Ends a running negotiation without a transfer: in the club phase as 8, in the player phase as 12.</summary>
    public void Abort(WorldWork work, NegotiationRecord negotiation, int reason)
    {
        ArgumentNullException.ThrowIfNull(negotiation);
        if (!negotiation.IsRunning)
            return;
        negotiation.AbortedBy = reason;
        Move(work, negotiation, NegotiationStates.InPlayerPhase(negotiation.State)
            ? NegotiationStates.FieldPlayerNegotiationAborted
            : NegotiationStates.ClubNegotiationAborted);
    }

    /// <summary>Ends every running negotiation about the player but the one named.</summary>
    public void AbortOthers(WorldWork work, string fieldPlayerId, string? keptId, int reason)
    {
        ArgumentNullException.ThrowIfNull(work);
        foreach (var other in TransferCollections.OfPlayer(work.Transaction, fieldPlayerId))
        {
            if (other.Id.Oid != keptId)
                Abort(work, other, reason);
        }
    }

    /// <summary>A waiting negotiation whose state has not changed since the job was planned ends as timed out.</summary>
    public void TimeOut(JobContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var payload = BackendJson.Parse(context.Job.Payload);
        if (payload.GetString("negotiationId") is not { } id
            || context.Transaction.Get(TransferCollections.Negotiations, id) is not { IsRunning: true } negotiation
            || negotiation.LastModified != payload.GetLong("lastModified"))
            return;
        negotiation.TimedOut = true;
        Abort(WorldWork.Of(context), negotiation, AbortReasons.Timeout);
    }

    public static RequestData Wire(NegotiationRecord negotiation) =>
        new(BackendJson.Parse(System.Text.Json.JsonSerializer.Serialize(negotiation)));

    private static void Push(WorldWork work, NegotiationRecord negotiation)
    {
        var record = Wire(negotiation);
        foreach (var account in new[] { negotiation.InitiatorId, negotiation.OwnerId }.Where(account => account.Length > 0).Distinct(StringComparer.Ordinal))
            work.Outbox.QueueScript(account, NegotiationUpdated, record, negotiation.Id.Oid);
    }

    private static void ScheduleTimeout(WorldWork work, NegotiationRecord negotiation)
    {
        var catalogue = TransferCatalogue.Of(work.Configuration);
        var wait = negotiation.State == NegotiationStates.FieldPlayerOfferAccepted ? catalogue.UnsignedTimeoutMs : catalogue.WaitingTimeoutMs;
        var payload = new RequestData().AddString("negotiationId", negotiation.Id.Oid).AddNumber("lastModified", negotiation.LastModified);
        work.Jobs.Schedule(work.Transaction, TimeoutJob, work.NowMs + wait, null, payload.ToJson());
    }

    /// <summary>The negotiation named by the attribute, when the caller is one of its two managers.</summary>
    public static NegotiationRecord Named(RequestContext context, string attribute = "negotiationId")
    {
        ArgumentNullException.ThrowIfNull(context);
        var negotiation = context.LoadPublic(TransferCollections.Negotiations, attribute, context.Attributes.Id(attribute));
        return negotiation.InitiatorId == context.PlayerId || negotiation.OwnerId == context.PlayerId
            ? negotiation
            : throw new RequestRefusal(BackendErrors.ForeignEntity(attribute));
    }
}
