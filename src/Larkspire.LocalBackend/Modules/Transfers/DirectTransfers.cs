/*
 * Keeps a running count of completed direct purchases per buying club, selling club and season,
 * and answers two requests from it. Count is the writer: it raises the counter that matches a
 * negotiation, creating it the first time. The reads go through OfBuyer, which looks records up by
 * the buyer's club id and leaves season and seller to be filtered in memory. The request methods
 * take the buyer from the caller's own club and the season from the world record.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>The direct transfers of a buying club this season, per selling club and over all of them.</summary>
public sealed class DirectTransfers
{
    private readonly WorldModule world;
    private readonly ClubModule clubs;

    public DirectTransfers(WorldModule world, ClubModule clubs)
    {
        this.world = world;
        this.clubs = clubs;
    }

    public void GetDirectTransferCount(RequestContext context)
    {
        var ownerClubId = context.Attributes.Id("ownerClubId");
        var own = clubs.Own(context);
        var seasonId = world.Ensure(context).SeasonId;
        // A pair of clubs without a stored record still gets a full answer with count 0.
        var record = new RequestData()
            .AddObject("initiatorClubId", Oid(own.Id))
            .AddObject("ownerClubId", Oid(ownerClubId))
            .AddObject("seasonId", Oid(seasonId))
            .AddNumber("count", Find(context.Transaction, own.Id, ownerClubId, seasonId)?.Count ?? 0);
        context.ScriptData.AddObject("directNegotiationCountData", record);
    }

    public void GetAllDirectTransfersSeasonCount(RequestContext context) =>
        context.ScriptData.AddNumber("directTransferCount", SeasonCount(context.Transaction, clubs.Own(context).Id, world.Ensure(context).SeasonId));

    public static int SeasonCount(StoreTransaction transaction, string initiatorClubId, string seasonId) =>
        OfBuyer(transaction, initiatorClubId).Where(record => record.SeasonId == seasonId).Sum(record => record.Count);

    public static DirectTransferRecord? Find(StoreTransaction transaction, string initiatorClubId, string ownerClubId, string seasonId) =>
        OfBuyer(transaction, initiatorClubId).FirstOrDefault(record => record.OwnerClubId == ownerClubId && record.SeasonId == seasonId);

    /// <summary>
    /// The season comes from the negotiation, so a deal begun before a season change counts in the
    /// season it began in.
    /// </summary>
    public static void Count(StoreTransaction transaction, ObjectIdGenerator ids, NegotiationRecord negotiation)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(negotiation);
        // Find returns the bare record, but the document is needed here because its id decides
        // whether Put overwrites or adds.
        var document = transaction.FindBy(TransferCollections.DirectTransfers, "initiatorClubId", negotiation.InitiatorClubId.Oid)
            .FirstOrDefault(stored => stored.Record.OwnerClubId == negotiation.OwnerClubId.Oid && stored.Record.SeasonId == negotiation.SeasonId.Oid);
        var record = document?.Record
            ?? new DirectTransferRecord { InitiatorClubId = negotiation.InitiatorClubId.Oid, OwnerClubId = negotiation.OwnerClubId.Oid, SeasonId = negotiation.SeasonId.Oid };
        // A new record starts at 0, so the first transfer stores 1 under a new id; the second
        // finds that document and stores 2 under the same id.
        record.Count++;
        transaction.Put(TransferCollections.DirectTransfers, document?.Id ?? ids.NewId(), negotiation.InitiatorId, record);
    }

    private static IEnumerable<DirectTransferRecord> OfBuyer(StoreTransaction transaction, string initiatorClubId) =>
        transaction.FindBy(TransferCollections.DirectTransfers, "initiatorClubId", initiatorClubId).Select(document => document.Record);

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
